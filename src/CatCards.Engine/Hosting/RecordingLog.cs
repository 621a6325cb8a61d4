using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>A log that keeps its lines in memory, so tests can read what was written.</summary>
public sealed class RecordingLog : ILog
{
    /// <summary>Every line written, prefixed with its level.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>How many errors were written.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The error lines only.</summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal));

    /// <summary>The warning lines only.</summary>
    public IEnumerable<string> Warnings => Lines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal));

    /// <inheritdoc/>
    public void Info(string message) => Lines.Add("info: " + message);

    /// <inheritdoc/>
    public void Warning(string message) => Lines.Add("warning: " + message);

    /// <inheritdoc/>
    public void Error(string message)
    {
        ErrorCount++;
        Lines.Add("error: " + message);
    }
}
