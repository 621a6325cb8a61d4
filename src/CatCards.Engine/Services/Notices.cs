namespace CatCards.Engine.Services;

/// <summary>
/// One-line notices for the user about the computer, not the game ("Your progress could not be saved: the disk is
/// full"), shown by the host over every scene. Each text is shown once a run, however often it is told; the newest
/// replaces the one on show. Safe to tell from any thread.
/// </summary>
public sealed class Notices
{
    readonly HashSet<string> told = [];
    readonly object gate = new();
    string? current;
    long number;

    /// <summary>Shows <paramref name="text"/> unless it was shown before in this run.</summary>
    public void Tell(string text)
    {
        lock (gate)
        {
            if (!told.Add(text)) return;
            current = text;
            number++;
        }
    }

    /// <summary>The notice on show, or null, and a number that changes with each new notice.</summary>
    public (string? Text, long Number) Current
    {
        get { lock (gate) return (current, number); }
    }

    /// <summary>Every notice told so far.</summary>
    public IReadOnlyCollection<string> Told
    {
        get { lock (gate) return [.. told]; }
    }
}
