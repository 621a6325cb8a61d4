using System.Globalization;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Logging;

/// <summary>
/// The debug log of the desktop app: every line, with a time stamp and its level, goes to <c>catcards.log</c>, and
/// warnings and errors also to the console's error stream (every line, while there is no log file). A log grown
/// past a megabyte is moved to <c>catcards.log.1</c> at start. Safe to use from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "catcards.log";

    const long RotateAtBytes = 1 << 20;
    readonly object gate = new();
    readonly TextWriter console;
    readonly Func<DateTime> now;
    StreamWriter? file;

    /// <summary>Opens the log in <paramref name="folder"/> (null: console only), echoing to <paramref name="console"/>.</summary>
    public FileLog(string? folder, TextWriter console, Func<DateTime>? now = null)
    {
        this.console = console;
        this.now = now ?? (() => DateTime.Now);
        if (folder != null) file = Open(Path.Combine(folder, FileName));
    }

    StreamWriter? Open(string path)
    {
        // A link planted in the log's place is never written through, out of the data folder.
        if (new FileInfo(path).LinkTarget != null)
        {
            console.WriteLine($"The log file {path} is a link; logging to the console only.");
            return null;
        }
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > RotateAtBytes) File.Move(path, path + ".1", overwrite: true);
            return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"The log file {path} could not be opened ({e.Message}); logging to the console only.");
            return null;
        }
    }

    /// <inheritdoc/>
    public void Info(string message) => Write("info", message, toConsole: false);

    /// <inheritdoc/>
    public void Warning(string message) => Write("warning", message, toConsole: true);

    /// <inheritdoc/>
    public void Error(string message) => Write("error", message, toConsole: true);

    // Debug lines stay out of the terminal a child's parent started the app from; only what needs a look shows there.
    void Write(string level, string message, bool toConsole)
    {
        var line = $"{now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
        lock (gate)
        {
            if (toConsole || file == null) console.WriteLine(line);
            try { file?.WriteLine(line); }
            catch (IOException) { file = null; }
        }
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
