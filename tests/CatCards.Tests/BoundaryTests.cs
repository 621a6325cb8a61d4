using System.Text.RegularExpressions;

namespace CatCards.Tests;

/// <summary>
/// The app's behaviours, scenes and content speak only to the engine; the window, camera and tracker libraries
/// and the desktop services are reached from the program (src/CatCards.App) alone, so the app runs headless. The
/// app library's project references the engine only; this check is the second net, for a reference that comes in
/// some other way.
/// </summary>
public sealed partial class BoundaryTests
{
    [GeneratedRegex(@"\b(Raylib_cs|OpenCvSharp|LibVLCSharp|CatCards\.Desktop)\b")]
    private static partial Regex Platform();

    [GeneratedRegex(@"//.*$|/\*.*?\*/", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Comments();

    [Fact]
    public void No_file_of_the_app_library_reaches_the_platform_libraries()
    {
        var offenders = AppSource.Files()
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
}
