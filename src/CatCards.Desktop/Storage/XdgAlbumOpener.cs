using System.ComponentModel;
using System.Diagnostics;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Storage;

/// <summary>
/// Opens an album of the pictures folder with xdg-open, the desktop's default program for folders. The folder is
/// passed as one argument, never through a shell; an album not made yet opens the pictures folder itself. What
/// the program prints is read and dropped, so that it neither fills the terminal nor dies on a closed pipe.
/// </summary>
public sealed class XdgAlbumOpener(string picturesFolder, ILog log) : IAlbumOpener
{
    /// <summary>The folder an album would be in: the same cleaned name the gallery saves under.</summary>
    public string FolderOf(string album)
    {
        var root = Path.GetFullPath(picturesFolder);
        var clean = SafeName.Clean(album, "");
        var folder = clean.Length == 0 ? root : Path.Combine(root, clean);
        return Directory.Exists(folder) ? folder : root;
    }

    /// <inheritdoc/>
    public void Open(string album)
    {
        var folder = FolderOf(album);
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(folder);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.Exited += static (sender, _) => ((Process)sender!).Dispose();
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"The folder {folder} could not be opened: {e.Message}");
        }
    }
}
