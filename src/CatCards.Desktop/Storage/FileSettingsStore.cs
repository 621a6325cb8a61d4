using CatCards.Engine.Services;

namespace CatCards.Desktop.Storage;

/// <summary>
/// The settings store kept in <c>settings.json</c> in the data folder. A value set is kept at once and written
/// behind the main thread, whole and atomically; <see cref="Flush"/> and <see cref="Dispose"/> wait for the
/// writes. A file that cannot be read (damaged, not a regular file, over 1 MB) is kept aside as
/// <c>settings.json.corrupt-&lt;time&gt;</c> and the store goes on with whatever values it could read, logging one
/// warning; a folder in the file's place is reported once and the values last for the run. A write that fails (a
/// full disk) is told to the user once, and tried again at the next change and at the end; a store opened read-only
/// reads the file, says once that progress will not be kept, and writes nothing. <see cref="Saved"/> says at the end
/// whether every value set is on the disk. It never throws at the app.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read.</summary>
    public const int MaxBytes = 1 << 20;

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly ILog log;
    readonly Notices notices;
    readonly SettingsWriter? writer;
    volatile bool failing;
    bool changed, disposed;

    /// <summary>
    /// Opens the store in <paramref name="folder"/>; <paramref name="now"/> dates a corrupt copy (local time by
    /// default), and what the user must know goes to <paramref name="notices"/>. With <paramref name="readOnlyBecause"/>
    /// the file is only read: the folder cannot be written, for that reason.
    /// </summary>
    public FileSettingsStore(string folder, ILog log, Func<DateTime>? now = null, Notices? notices = null, string? readOnlyBecause = null)
        : this(folder, log, now, AtomicFile.Default, notices, readOnlyBecause) { }

    internal FileSettingsStore(string folder, ILog log, Func<DateTime>? now, AtomicFile file, Notices? notices = null, string? readOnlyBecause = null)
    {
        this.log = log;
        this.notices = notices ?? new Notices();
        FilePath = Path.Combine(folder, FileName);
        if (Directory.Exists(FilePath))
        {
            log.Warning($"Settings file {FilePath} is a folder, not a file; progress lasts for this run only.");
            return;
        }
        if (readOnlyBecause != null)
        {
            log.Warning($"The data folder {folder} cannot be written ({readOnlyBecause}); progress is read but lasts for this run only.");
            this.notices.Tell("Your progress will not be kept: the data folder cannot be written.");
            if (SmallFile.Read(FilePath, MaxBytes, out var problem) is { } content) problem = SettingsFile.Read(content, values) ?? "";
            if (problem.Length > 0 && File.Exists(FilePath)) log.Warning($"Settings file {FilePath} could not be read whole ({problem}); going on with {values.Count} readable value(s).");
            return;
        }
        // The data folder's lock makes every leftover a write of an earlier run cut short.
        AtomicFile.RemoveLeftovers(folder, FileName, DateTime.MaxValue);
        writer = new SettingsWriter(FilePath, file, Written);
        Load(now ?? (() => DateTime.Now), file);
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public int GetInt(string key) => values.GetValueOrDefault(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        values[key] = value;
        changed = true;
        writer?.Write(SettingsFile.Write(values));
    }

    /// <summary>Waits until every value set so far is on the disk (or its write failed and was logged).</summary>
    public void Flush() => writer?.Flush();

    /// <summary>True when every value set is on the disk; read after <see cref="Flush"/> or <see cref="Dispose"/>.</summary>
    public bool Saved => writer != null ? !failing : !changed;

    /// <summary>Writes what is pending, tries once more a write that failed, and stops the writer.</summary>
    public void Dispose()
    {
        if (writer == null || disposed) return;
        disposed = true;
        writer.Flush();
        if (failing) writer.Write(SettingsFile.Write(values));
        writer.Dispose();
    }

    // Runs on the writer's thread; a failing disk is reported once, not at every write.
    void Written(Exception? error)
    {
        if (error != null && !failing)
        {
            log.Warning($"Settings could not be written to {FilePath} ({error.Message}); progress lasts for this run only until a write succeeds.");
            notices.Tell("Your progress could not be saved: " + (error.HResult == DiskFull ? "the disk is full." : error.Message));
        }
        failing = error != null;
    }

    // What .NET gives as the error number of an I/O error on Linux: ENOSPC.
    const int DiskFull = 28;

    void Load(Func<DateTime> now, AtomicFile file)
    {
        if (new FileInfo(FilePath) is { Exists: false, LinkTarget: null }) return;
        var content = SmallFile.Read(FilePath, MaxBytes, out var problem);
        if (content != null) problem = SettingsFile.Read(content, values) ?? "";
        if (problem.Length > 0) SetAside(problem, now, file, readable: content != null && values.Count > 0);
    }

    // Keeps the unreadable file for whoever wants to look at it, and writes what was read as the new file. When it
    // held readable values, a copy is kept aside and the file replaced by them at once, before the app goes on: a
    // kill at any moment leaves the damaged file (read again at the next start) or the new one, never neither.
    void SetAside(string problem, Func<DateTime> now, AtomicFile file, bool readable)
    {
        string kept;
        try
        {
            if (!readable) kept = Storage.SetAside.Move(FilePath, now());
            else
            {
                kept = Storage.SetAside.Copy(FilePath, now());
                file.Replace(FilePath, SettingsFile.Write(values));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {FilePath} could not be read ({problem}) nor moved aside ({e.Message}); going on with {values.Count} readable value(s).");
            return;
        }
        log.Warning($"Settings file {FilePath} could not be read ({problem}); kept it as {kept} and went on with {values.Count} readable value(s).");
        if (!readable) writer!.Write(SettingsFile.Write(values));
    }
}
