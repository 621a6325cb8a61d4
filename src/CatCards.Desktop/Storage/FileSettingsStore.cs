using CatCards.Engine.Services;

namespace CatCards.Desktop.Storage;

/// <summary>
/// The settings store kept in <c>settings.json</c> in the data folder. Every write reaches the disk at once and
/// atomically. A file that cannot be read is kept aside as <c>settings.json.corrupt-&lt;time&gt;</c> and the store
/// goes on with whatever values it could read, logging one warning; it never throws at the app.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly ILog log;

    /// <summary>Opens the store in <paramref name="folder"/>; <paramref name="now"/> dates a corrupt copy (local time by default).</summary>
    public FileSettingsStore(string folder, ILog log, Func<DateTime>? now = null)
    {
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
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
        if (!Save(out var error)) log.Warning($"Settings could not be written to {FilePath} ({error}); the value stays for this run only.");
    }

    void Load(Func<DateTime> now)
    {
        byte[] content;
        try
        {
            if (!File.Exists(FilePath)) return;
            content = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it could not be opened: {e.Message}", now);
            return;
        }
        if (SettingsFile.Read(content, values) is { } problem) SetAside(problem, now);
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
        string saved = Save(out var error) ? "" : $"; rewriting it failed too ({error})";
        log.Warning($"Settings file {FilePath} could not be read ({problem}); kept it as {kept} and went on with {values.Count} readable value(s){saved}.");
    }

    static string FreeName(string path)
    {
        var candidate = path;
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{path}-{n}";
        return candidate;
    }

    bool Save(out string error)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(FilePath, SettingsFile.Write(values));
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
