using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Services;

/// <summary>The services a host plugs into the game: real ones on the desktop, in-memory fakes in tests.</summary>
public sealed class GameServices
{
    /// <summary>The persistent settings store.</summary>
    public required ISettingsStore Settings { get; init; }

    /// <summary>The debug log.</summary>
    public required ILog Log { get; init; }

    /// <summary>The uniform random generator (seeded in tests).</summary>
    public Random Random { get; init; } = new();

    /// <summary>Where sounds are heard; silent by default.</summary>
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    /// <summary>The recordings of the spoken lines; silent ones of a second each by default.</summary>
    public IVoiceLines Voice { get; init; } = new MemoryVoiceLines();

    /// <summary>Where photos are saved; in memory by default.</summary>
    public IGallerySaver Gallery { get; init; } = new MemoryGallery();

    /// <summary>Shows a gallery album to the user; records the request by default.</summary>
    public IAlbumOpener Albums { get; init; } = new RecordingAlbumOpener();

    /// <summary>Pictures of the window and their PNG codec; a blank screen by default.</summary>
    public IScreenCapture Screen { get; init; } = new MemoryScreenCapture();

    /// <summary>The device cameras; none unless the host has some.</summary>
    public ICameraService Cameras { get; init; } = new NoCameras();

    /// <summary>The card tracker of the AR scenes; in memory, seeing what code shows it, by default.</summary>
    public ICardTracker Tracker { get; init; } = new MemoryCardTracker();

    /// <summary>Where the app's files are and how videos decode; clips in memory by default.</summary>
    public IVideoService Video { get; init; } = new MemoryVideos();

    /// <summary>One-line notices the host shows the user over every scene.</summary>
    public Notices Notices { get; init; } = new();

    /// <summary>The local date and time.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;
}
