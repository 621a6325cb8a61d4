using CatCards.Engine.Services;

namespace CatCards.Desktop.Storage;

/// <summary>
/// The settings store kept in <c>settings.json</c> in the data folder. A value set is kept at once and written
/// behind the main thread, whole and atomically; <see cref="Flush"/> and <see cref="Dispose"/> wait for the
/// writes. A file that cannot be read (damaged, not a regular file, over 1 MB) is kept aside as
/// <c>settings.json.corrupt-&lt;time&gt;</c> and the store goes on with whatever values it could read, logging one
/// warning; a folder in the file's place is reported once and the values last for the run. It never throws at the app.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly ILog log;
    readonly SettingsWriter? writer;
    bool failing;

    /// <summary>Opens the store in <paramref name="folder"/>; <paramref name="now"/> dates a corrupt copy (local time by default).</summary>
    public FileSettingsStore(string folder, ILog log, Func<DateTime>? now = null)
        : this(folder, log, now, AtomicFile.Default) { }

    internal FileSettingsStore(string folder, ILog log, Func<DateTime>? now, AtomicFile file)
    {
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
        if (Directory.Exists(FilePath))
        {
            log.Warning($"Settings file {FilePath} is a folder, not a file; progress lasts for this run only.");
            return;
        }
        // The data folder's lock makes every leftover a write of an earlier run cut short.
        AtomicFile.RemoveLeftovers(folder, FileName, DateTime.MaxValue);
        writer = new SettingsWriter(FilePath, file, Written);
        Load(now ?? (() => DateTime.Now));
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public int GetInt(string key) => values.GetValueOrDefault(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        values[key] = value;
        writer?.Write(SettingsFile.Write(values));
    }

    /// <summary>Waits until every value set so far is on the disk (or its write failed and was logged).</summary>
    public void Flush() => writer?.Flush();

    /// <summary>Writes what is pending and stops the writer.</summary>
    public void Dispose() => writer?.Dispose();

    // Runs on the writer's thread; a failing disk is reported once, not at every write.
    void Written(string? error)
    {
        if (error != null && !failing) log.Warning($"Settings could not be written to {FilePath} ({error}); progress lasts for this run only until a write succeeds.");
        failing = error != null;
    }

    void Load(Func<DateTime> now)
    {
        if (new FileInfo(FilePath) is { Exists: false, LinkTarget: null }) return;
        var content = SettingsSource.Read(FilePath, out var problem);
        if (content != null) problem = SettingsFile.Read(content, values) ?? "";
        if (problem.Length > 0) SetAside(problem, now);
    }

    // Keeps the unreadable file for whoever wants to look at it, and writes what was read as the new file.
    void SetAside(string problem, Func<DateTime> now)
    {
        string kept;
        try
        {
            kept = FreeName($"{FilePath}.corrupt-{now():yyyyMMdd-HHmmss}");
            File.Move(FilePath, kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {FilePath} could not be read ({problem}) nor moved aside ({e.Message}); going on with {values.Count} readable value(s).");
            return;
        }
        log.Warning($"Settings file {FilePath} could not be read ({problem}); kept it as {kept} and went on with {values.Count} readable value(s).");
        writer!.Write(SettingsFile.Write(values));
    }

    static string FreeName(string path)
    {
        var candidate = path;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{path}-{n}";
        return candidate;
    }
}
