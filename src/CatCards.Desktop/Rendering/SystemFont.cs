using System.Diagnostics;

namespace CatCards.Desktop.Rendering;

/// <summary>Finds the file of an installed font through fontconfig's <c>fc-match</c>.</summary>
public static class SystemFont
{
    /// <summary>The family the UI's text is drawn in.</summary>
    public const string UiFamily = "DejaVu Sans";

    /// <summary>The font file fontconfig picks for <paramref name="family"/>, or null when there is none or no fontconfig.</summary>
    public static string? Find(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) process.Kill();
            return process.ExitCode == 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
