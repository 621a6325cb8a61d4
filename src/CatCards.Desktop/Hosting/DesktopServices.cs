using CatCards.Desktop.Audio;
using CatCards.Desktop.Logging;
using CatCards.Desktop.Storage;
using CatCards.Desktop.Video;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// The real services of a desktop run: the data folder, locked for the run, with its log and settings file, the
/// sound device, the lesson videos, the gallery in the user's pictures folder, and the window's pixels for photos.
/// Where the data folder cannot be made, the run goes on with the log on the console and settings held in memory;
/// where it cannot be written (a read-only disk), the progress in it is read and the run goes on without keeping it.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    readonly DataFolderLock? folderLock;
    readonly FileLog log;
    readonly ISettingsStore settings;
    readonly IAudioDevice audio;
    readonly VlcVideoService video;

    DesktopServices(string? dataFolder, DataFolderLock? folderLock, FileLog log, ISettingsStore settings, IAudioDevice audio, GallerySaver gallery, IAlbumOpener albums, ICameraService cameras, ICardTracker tracker, Notices notices)
    {
        DataFolder = dataFolder;
        this.folderLock = folderLock;
        this.log = log;
        this.settings = settings;
        this.audio = audio;
        // Lessons play silently where there is no sound device.
        video = new VlcVideoService(VlcVideoService.BesideProgram, audio is SilentAudioDevice, log);
        Services = new GameServices
        {
            Settings = settings, Log = log, Audio = audio, Gallery = gallery, Albums = albums, Cameras = cameras, Tracker = tracker, Video = video,
            Voice = new VoiceFiles(VlcVideoService.BesideProgram, log), Screen = new WindowCapture(log), Notices = notices,
        };
    }

    /// <summary>The data folder, or null when it could not be made.</summary>
    public string? DataFolder { get; }

    /// <summary>The log.</summary>
    public ILog Log => log;

    /// <summary>The services to give the game.</summary>
    public GameServices Services { get; }

    /// <summary>
    /// Opens every service for the given environment (see <see cref="Storage.DataFolder"/> and
    /// <see cref="PicturesFolder"/>); null, having written nothing, when another copy of the app holds the data folder.
    /// Albums open in the desktop's own program only when <paramref name="opensFolders"/>; a scripted run only records them.
    /// </summary>
    public static DesktopServices? Open(Func<string, string?> environment, TextWriter console, ICameraService cameras, ICardTracker tracker, bool opensFolders)
    {
        string? folder = null;
        string? problem = null;
        DataFolderLock? folderLock = null;
        try
        {
            folder = Storage.DataFolder.Create(environment);
            if ((folderLock = DataFolderLock.TryTake(folder)) == null) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            // A folder that is there but cannot be written still holds the progress, and no copy can change it.
            if (!Directory.Exists(folder)) folder = null;
        }
        var notices = new Notices();
        var log = new FileLog(folderLock != null ? folder : null, console);
        RaylibLog.RouteTo(log);
        ISettingsStore settings;
        if (folder != null) settings = new FileSettingsStore(folder, log, null, notices, folderLock == null ? problem : null);
        else
        {
            log.Warning($"The data folder {Storage.DataFolder.Resolve(environment)} could not be made ({problem}); settings last for this run only.");
            settings = new MemorySettingsStore();
        }
        var pictures = PicturesFolder.Resolve(environment);
        var gallery = new GallerySaver(pictures, log, notices);
        IAlbumOpener albums = opensFolders ? new XdgAlbumOpener(pictures, log) : new RecordingAlbumOpener();
        return new DesktopServices(folder, folderLock, log, settings, RaylibAudioDevice.Open(log), gallery, albums, cameras, tracker, notices);
    }

    /// <summary>Waits until every progress value set so far is on the disk.</summary>
    public void FlushSettings() => (settings as FileSettingsStore)?.Flush();

    /// <summary>
    /// Finishes the settings writes and gives the run's exit status: <paramref name="status"/>, or at least 1 when
    /// progress set in the run could not be put on the disk.
    /// </summary>
    public int Finish(int status)
    {
        if (settings is not FileSettingsStore store) return status;
        store.Dispose();
        return store.Saved ? status : Math.Max(status, 1);
    }

    /// <summary>Closes the videos, finishes the settings writes, closes the sound device and the log, and frees the data folder.</summary>
    public void Dispose()
    {
        video.Dispose();
        (settings as IDisposable)?.Dispose();
        (audio as IDisposable)?.Dispose();
        log.Dispose();
        folderLock?.Dispose();
    }
}
