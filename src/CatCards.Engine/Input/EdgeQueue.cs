namespace CatCards.Engine.Input;

/// <summary>
/// The presses and releases of one button or key as a window saw them between two frames, handed to the game one
/// change a frame: a press and release that both fall between two frames still give one frame held and the next
/// released, so a short click or key tap is never dropped.
/// </summary>
public sealed class EdgeQueue
{
    const int Capacity = 8;
    readonly bool[] states = new bool[Capacity];
    int head, count;
    bool latest, current;

    /// <summary>A press was seen; after an unseen release it first queues that release.</summary>
    public void Press()
    {
        if (latest) Push(false);
        Push(true);
    }

    /// <summary>The held state the window reports now; a change from the latest state seen is queued.</summary>
    public void Observe(bool held)
    {
        if (held != latest) Push(held);
    }

    /// <summary>The held state for the next frame: the oldest queued change, else the state it is in.</summary>
    public bool Next()
    {
        if (count > 0)
        {
            current = states[head];
            head = (head + 1) % Capacity;
            count--;
        }
        return current;
    }

    void Push(bool held)
    {
        latest = held;
        // A full queue (a burst of taps in one frame) keeps the taps it has and ends on the newest state.
        if (count == Capacity) { states[(head + count - 1) % Capacity] = held; return; }
        states[(head + count) % Capacity] = held;
        count++;
    }
}
