using CatCards.Desktop.Audio;
using CatCards.Desktop.Logging;
using CatCards.Desktop.Storage;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// The real services of a desktop run: the data folder with its log and settings file, the sound device and the
/// gallery in the user's pictures folder, and the window's pixels for photos. Where the data folder cannot be made, the run goes on with the log on the
/// console and settings held in memory.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    readonly FileLog log;
    readonly IAudioDevice audio;

    DesktopServices(string? dataFolder, FileLog log, ISettingsStore settings, IAudioDevice audio, GallerySaver gallery, ICameraService cameras)
    {
        DataFolder = dataFolder;
        this.log = log;
        this.audio = audio;
        Services = new GameServices { Settings = settings, Log = log, Audio = audio, Gallery = gallery, Cameras = cameras, Screen = new WindowCapture(log) };
    }

    /// <summary>The data folder, or null when it could not be made.</summary>
    public string? DataFolder { get; }

    /// <summary>The log.</summary>
    public ILog Log => log;

    /// <summary>The services to give the game.</summary>
    public GameServices Services { get; }

    /// <summary>Opens every service for the given environment (see <see cref="Storage.DataFolder"/> and <see cref="PicturesFolder"/>).</summary>
    public static DesktopServices Open(Func<string, string?> environment, TextWriter console, ICameraService cameras)
    {
        string? folder = null;
        string? problem = null;
        try { folder = Storage.DataFolder.Create(environment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        var log = new FileLog(folder, console);
        RaylibLog.RouteTo(log);
        if (problem != null) log.Warning($"The data folder {Storage.DataFolder.Resolve(environment)} could not be made ({problem}); settings last for this run only.");
        ISettingsStore settings = folder != null ? new FileSettingsStore(folder, log) : new MemorySettingsStore();
        var gallery = new GallerySaver(PicturesFolder.Resolve(environment), log);
        return new DesktopServices(folder, log, settings, RaylibAudioDevice.Open(log), gallery, cameras);
    }

    /// <summary>Closes the sound device and the log.</summary>
    public void Dispose()
    {
        (audio as IDisposable)?.Dispose();
        log.Dispose();
    }
}
