using System.Diagnostics;

namespace CatCards.Desktop.Rendering;

/// <summary>Finds installed fonts through fontconfig's <c>fc-match</c>.</summary>
public static class SystemFont
{
    /// <summary>
    /// The families the UI's text is drawn in, first choice first: each character comes from the first that has
    /// it. A rounded face for Latin text, DejaVu for the symbols it lacks, then a friendly Chinese face and a
    /// plainer one in case the friendly one is not installed.
    /// </summary>
    public static readonly IReadOnlyList<string> UiFamilies = ["Quicksand:bold", "DejaVu Sans:bold", "LXGW WenKai:bold", "Droid Sans Fallback"];

    /// <summary>The fonts of <see cref="UiFamilies"/> that are installed, in order, each file once.</summary>
    public static IReadOnlyList<FontSource> UiFonts(Action<string> warn)
    {
        var found = new List<FontSource>();
        foreach (var family in UiFamilies)
        {
            var source = Find(family);
            if (source == null) warn($"The font '{family}' was not found through fontconfig; its characters come from the other UI fonts.");
            else if (!found.Any(f => f.File == source.File)) found.Add(source);
        }
        return found;
    }

    /// <summary>
    /// The font file fontconfig picks for <paramref name="family"/> (a pattern such as "Quicksand:bold") with its
    /// characters; null when the family is not installed (fontconfig would name a stand-in), when there is no
    /// fontconfig, or when the file is a collection, which the rasteriser cannot open.
    /// </summary>
    public static FontSource? Find(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}\n%{file}\n%{charset}\n");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process == null) return null;
            var lines = process.StandardOutput.ReadToEnd().Split('\n');
            if (!process.WaitForExit(5000)) process.Kill();
            if (process.ExitCode != 0 || lines.Length < 3) return null;
            var name = family.Split(':')[0];
            var file = lines[1].Trim();
            bool named = lines[0].Split(',').Any(n => n.Trim().Equals(name, StringComparison.OrdinalIgnoreCase));
            if (!named || !File.Exists(file) || file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return null;
            return new FontSource(file, FontSource.ParseCharset(lines[2]));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
