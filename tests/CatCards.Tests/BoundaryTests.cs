using System.Text.RegularExpressions;

namespace CatCards.Tests;

/// <summary>
/// The app's behaviours, scenes and content speak only to the engine; the window, camera and tracker libraries
/// and the desktop services are reached from the command-line entry points alone, so the app runs headless.
/// </summary>
public sealed partial class BoundaryTests
{
    [GeneratedRegex(@"\b(Raylib_cs|OpenCvSharp|LibVLCSharp|CatCards\.Desktop)\b")]
    private static partial Regex Platform();

    [GeneratedRegex(@"//.*$|/\*.*?\*/", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Comments();

    [Fact]
    public void Only_the_entry_points_reach_the_platform_libraries()
    {
        var offenders = AppSource.Files()
            .Where(f => !IsEntryPoint(f))
            .Where(f => Platform().IsMatch(Comments().Replace(AppSource.Read(f), "")))
            .ToList();

        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData("using OpenCvSharp;", true)]
    [InlineData("var t = new Raylib_cs.Texture2D();", true)]
    [InlineData("using CatCards.Desktop.Cards;", true)]
    [InlineData("// drawn with OpenCvSharp once", false)]
    [InlineData("using CatCards.Engine.Core;", false)]
    public void The_check_sees_a_reference_in_code_but_not_in_a_comment(string line, bool found) =>
        Assert.Equal(found, Platform().IsMatch(Comments().Replace(line, "")));

    static bool IsEntryPoint(string relative) =>
        relative == "Program.cs" || relative.StartsWith("commands/", StringComparison.Ordinal);
}
