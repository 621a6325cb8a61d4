using CatCards.Desktop.Cameras;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The desktop's cameras: the webcams OpenCV can open through V4L2, a video file when the command line names one,
/// and the virtual camera, listed last and the only one on a machine without a webcam. Devices are named
/// "/dev/videoN", "file:PATH" and "virtual". Every feed opened here is closed by <see cref="CloseAll"/>, which the
/// AR system calls when a scene unloads, so the next scene can take the camera. Webcams plugged in or out later are
/// found by looking at the device nodes every few seconds on a timer's thread; a new one is told as a notice.
/// </summary>
public sealed class DesktopCameras : ICameraService, IDisposable
{
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(2);

    readonly ArDeck deck;
    readonly Task<IReadOnlyList<string>> probed;
    readonly List<CameraFeed> feeds = [];
    readonly WebcamWatch? watch;
    readonly Timer? looking;
    readonly object lookGate = new();
    volatile IReadOnlyList<string>? replugged, ordered;
    string? chosen;
    volatile bool mirror;

    /// <summary>
    /// Cameras as the command line chose them; the webcams are probed on a background thread right away, and looked
    /// for again every two seconds unless the camera is off or the run must repeat exactly.
    /// </summary>
    public DesktopCameras(CameraOptions options, ArDeck deck)
        : this(options, deck, options.NoCamera || options.Synchronous ? null : new WebcamWatch()) { }

    internal DesktopCameras(CameraOptions options, ArDeck deck, WebcamWatch? watch)
    {
        Options = options;
        this.deck = deck;
        this.watch = watch;
        probed = Task.Run(() => CameraChoice.Devices(options, deck.Log.Warn));
        if (watch != null && !options.Synchronous) looking = new Timer(_ => Look(), null, LookEvery, LookEvery);
    }

    /// <summary>Where a webcam plugged in is told; nowhere until the AR system serves a game.</summary>
    public Notices? Notices { get; set; }

    /// <summary>The choices this service was made with.</summary>
    public CameraOptions Options { get; }

    /// <inheritdoc />
    public IReadOnlyList<string> Devices => ordered ?? probed.Result;

    /// <inheritdoc />
    public bool ChosenByCommandLine => Options.Camera != null;

    /// <inheritdoc />
    public bool Mirror => mirror;

    /// <inheritdoc />
    public void Choose(string device, bool mirror)
    {
        this.mirror = mirror;
        lock (lookGate)
        {
            chosen = device;
            Order();
        }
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

    /// <summary>
    /// Looks at the webcam nodes once: webcams gone leave the list, new ones join it before the virtual camera and
    /// are told as a notice. The timer calls it; a test may call it itself.
    /// </summary>
    internal void Look()
    {
        if (watch == null) return;
        lock (lookGate)
        {
            var (now, added) = watch.Look();
            var before = replugged ?? probed.Result;
            var webcams = now.Select(i => CameraChoice.WebcamPrefix + i).ToArray();
            var kept = before.Where(d => !d.StartsWith(CameraChoice.WebcamPrefix, StringComparison.Ordinal) || webcams.Contains(d)).ToList();
            foreach (var webcam in added.Select(i => CameraChoice.WebcamPrefix + i).Where(w => !kept.Contains(w)))
                kept.Insert(kept.IndexOf(CameraChoice.Virtual), webcam);
            if (!kept.SequenceEqual(before)) replugged = kept;
            Order();
            if (added.Count > 0) Notices?.Tell(deck.Words(CameraNotices.Ready));
        }
    }

    // The list as found with the chosen camera first, made once per change: the list is read every frame.
    void Order()
    {
        var found = replugged ?? probed.Result;
        ordered = chosen is { } first && found.Contains(first) ? [first, .. found.Where(d => d != first)] : found;
    }

    /// <summary>Closes <paramref name="feed"/> off the calling thread: a webcam pulled out may block in its read.</summary>
    internal void CloseLater(CameraFeed feed)
    {
        feeds.Remove(feed);
        Task.Run(feed.Close);
    }

    /// <summary>Stops looking for webcams.</summary>
    public void Dispose() => looking?.Dispose();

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
