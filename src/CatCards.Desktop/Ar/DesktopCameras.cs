using CatCards.Desktop.Cameras;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The desktop's cameras: the webcams OpenCV can open through V4L2, a video file when the command line names one,
/// and the virtual camera, listed last and the only one on a machine without a webcam. Devices are named
/// "/dev/videoN", "file:PATH" and "virtual". Every feed opened here is closed by <see cref="CloseAll"/>, which the
/// AR system calls when a scene unloads, so the next scene can take the camera.
/// </summary>
public sealed class DesktopCameras : ICameraService
{
    readonly ArDeck deck;
    readonly Task<IReadOnlyList<string>> devices;
    readonly List<CameraFeed> feeds = [];
    volatile string? chosen;
    volatile bool mirror;

    /// <summary>Cameras as the command line chose them; the webcams are probed on a background thread right away.</summary>
    public DesktopCameras(CameraOptions options, ArDeck deck)
    {
        Options = options;
        this.deck = deck;
        devices = Task.Run(() => CameraChoice.Devices(options, deck.Log.Warn));
    }

    /// <summary>The choices this service was made with.</summary>
    public CameraOptions Options { get; }

    /// <inheritdoc />
    public IReadOnlyList<string> Devices
    {
        get
        {
            var found = devices.Result;
            if (chosen is not { } first || found.Count == 0 || found[0] == first || !found.Contains(first)) return found;
            return [first, .. found.Where(d => d != first)];
        }
    }

    /// <inheritdoc />
    public bool ChosenByCommandLine => Options.Camera != null;

    /// <inheritdoc />
    public bool Mirror => mirror;

    /// <inheritdoc />
    public void Choose(string device, bool mirror)
    {
        chosen = device;
        this.mirror = mirror;
    }

    /// <summary>Webcams by their driver's name, files by theirs; the virtual camera keeps its device name.</summary>
    public string NameOf(string device)
    {
        if (device.StartsWith(CameraChoice.FilePrefix, StringComparison.Ordinal)) return Path.GetFileName(device[CameraChoice.FilePrefix.Length..]);
        if (device.StartsWith(CameraChoice.WebcamPrefix, StringComparison.Ordinal)
            && int.TryParse(device.AsSpan(CameraChoice.WebcamPrefix.Length), out int index))
            return CameraDevices.Name(index) is { } name ? $"{name} ({device})" : device;
        return device;
    }

    /// <summary>Granted unless the command line turned the camera off.</summary>
    public CameraPermission RequestPermission() => CameraPermission.Immediate(!Options.NoCamera);

    /// <summary>A feed of <paramref name="device"/> at <paramref name="fps"/>; webcams are asked for 1280 x 720 whatever the size given.</summary>
    public ICameraFeed Open(string device, int width, int height, int fps) => OpenFeed(device, width, height, fps);

    /// <summary>Stops and forgets every feed opened so far; their last pictures stay readable.</summary>
    public void CloseAll()
    {
        foreach (var feed in feeds) feed.Close();
        feeds.Clear();
    }

    internal CameraFeed OpenFeed(string device, int width, int height, int fps)
    {
        var feed = device switch
        {
            // The desk is drawn like a webcam's picture and costs as much, so it never runs faster than one, and it
            // is drawn only while its pictures are looked at.
            CameraChoice.Virtual => Feed(device, () => deck.Desk, _ => { }, width, height, Math.Min(fps, ArCamera.Fps), onDemand: true),
            _ when device.StartsWith(CameraChoice.FilePrefix, StringComparison.Ordinal) =>
                Feed(device, () => CaptureSource.OpenFile(device[CameraChoice.FilePrefix.Length..], true, deck.Log.Warn), Release, width, height, fps),
            _ when device.StartsWith(CameraChoice.WebcamPrefix, StringComparison.Ordinal)
                && int.TryParse(device.AsSpan(CameraChoice.WebcamPrefix.Length), out int index) =>
                Feed(device, () => CaptureSource.OpenWebcam(index, deck.Log.Warn), Release, width, height, fps),
            _ => throw new ArgumentException($"There is no camera \"{device}\".", nameof(device)),
        };
        feeds.Add(feed);
        return feed;
    }

    /// <summary>Reads due pictures of synchronous feeds on the calling thread; nothing for threaded ones.</summary>
    internal void Pump(float deltaTime)
    {
        foreach (var feed in feeds) feed.Pump(deltaTime);
    }

    CameraFeed Feed(string device, Func<ICameraSource> open, Action<ICameraSource> release, int width, int height, int fps,
        bool onDemand = false) =>
        new(device, open, release, width, height, fps, Options.Synchronous, deck.Log.Warn, onDemand, onDemand ? null : () => mirror);

    static void Release(ICameraSource source) => source.Dispose();
}
