using CatCards.Content;
using CatCards.Desktop.Cards;

namespace CatCards.Commands;

/// <summary>"catcards icon": writes the app's icon as a PNG, for the release package's desktop entry.</summary>
public static class IconCommand
{
    /// <summary>Runs the verb with its arguments (after "icon"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args is not ["--out", var path, "--size", var sizeText] || !int.TryParse(sizeText, out int size) || size is < 16 or > 1024)
        {
            error.WriteLine("usage: catcards icon --out FILE.png --size N (16 to 1024 pixels)");
            return 2;
        }
        try
        {
            PngFile.Write(path, AppIcon.Draw(size));
            output.WriteLine($"wrote {Path.GetFullPath(path)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the icon to '{path}': {e.Message}");
            return 1;
        }
    }
}
