using CatCards.Engine.Services;
using Raylib_cs;

namespace CatCards.Desktop.Hosting;

// Saves pictures of the window as PNG: paths asked for before or during a frame are written once that frame has
// been drawn, just before it is shown. Folders are made as needed; a file that cannot be written is a warning and
// is kept as the failure, which ends a script run.
sealed class ScreenCapture(ILog log)
{
    readonly List<string> pending = [];

    /// Why the last screenshot that failed could not be saved; null while all were.
    public string? Failure { get; private set; }

    public void Request(string path) => pending.Add(path);

    /// Whether the next drawn frame is to be saved.
    public bool Pending => pending.Count > 0;

    public unsafe void SaveRequested()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (WindowCapture.Png(image) is not { } bytes)
            {
                Fail("The window's picture could not be encoded as PNG.");
                return;
            }
            foreach (var path in pending) Write(path, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    void Write(string path, byte[] png)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail($"Screenshot '{path}' could not be saved: {e.Message}");
        }
    }

    void Fail(string message)
    {
        log.Warning(message);
        Failure = message;
    }
}
