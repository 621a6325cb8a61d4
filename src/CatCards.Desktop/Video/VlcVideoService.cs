using CatCards.Engine.Services;
using LibVLCSharp.Shared;

namespace CatCards.Desktop.Video;

/// <summary>
/// Videos decoded by the system's libvlc. The library is loaded when the first stream prepares, so a run that shows
/// no lesson never loads it; without a sound device the videos play silently. Lesson files are under the
/// "StreamingAssets" folder beside the program.
/// </summary>
public sealed class VlcVideoService(string streamingAssetsPath, bool silent, ILog log) : IVideoService, IDisposable
{
    readonly List<VlcVideoStream> streams = [];
    LibVLC? library;
    bool unavailable;

    /// <summary>The streaming-assets folder beside the running program.</summary>
    public static string BesideProgram => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <inheritdoc/>
    public string StreamingAssetsPath { get; } = streamingAssetsPath.TrimEnd('/');

    /// <inheritdoc/>
    public IVideoStream Create()
    {
        var stream = new VlcVideoStream(this, log);
        streams.Add(stream);
        return stream;
    }

    internal void Forget(VlcVideoStream stream) => streams.Remove(stream);

    // The shared library instance, or null (with one warning) where libvlc cannot be loaded.
    internal LibVLC? Library()
    {
        if (library != null || unavailable) return library;
        try
        {
            Core.Initialize();
            string[] options = ["--quiet", "--no-video-title-show", "--no-osd", "--no-snapshot-preview", "--no-xlib"];
            library = new LibVLC(silent ? [.. options, "--aout=dummy"] : options);
        }
        catch (Exception e) when (e is VLCException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            unavailable = true;
            log.Warning($"Videos cannot play: libvlc could not be loaded ({e.Message}).");
        }
        return library;
    }

    /// <summary>Stops every stream still open, then frees the library.</summary>
    public void Dispose()
    {
        foreach (var stream in streams.ToArray()) stream.Dispose();
        library?.Dispose();
        library = null;
    }
}
