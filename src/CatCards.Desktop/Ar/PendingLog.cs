using System.Collections.Concurrent;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Warnings written by camera and tracker threads, held until the main thread hands them to the game's log,
/// which is not made for writers on other threads.
/// </summary>
sealed class PendingLog
{
    readonly ConcurrentQueue<string> warnings = new();

    /// <summary>Keeps a warning for the next <see cref="Flush"/>; safe from any thread.</summary>
    public void Warn(string message) => warnings.Enqueue(message);

    /// <summary>Writes the kept warnings to <paramref name="log"/>, oldest first.</summary>
    public void Flush(ILog log)
    {
        while (warnings.TryDequeue(out var message)) log.Warning(message);
    }
}
