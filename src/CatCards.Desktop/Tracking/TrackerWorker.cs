using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Runs a tracker on its own thread on the newest submitted frame, dropping older ones, and offers the latest
/// result; in synchronous mode each frame is tracked before <see cref="Submit"/> returns, for fixed-step runs.
/// A frame whose tracking throws, whatever it throws, counts as a frame without cards: the failure is logged once,
/// with the frame's size, until a frame is tracked again, and the worker goes on with the next frame.
/// </summary>
public sealed class TrackerWorker : IDisposable
{
    readonly Func<Mat, IReadOnlyList<CardDetection>> track;
    readonly Func<ScanDiagnostics> diagnose;
    readonly Action<string> warn;
    readonly object gate = new();
    readonly Thread? thread;
    Mat pending = new(), working = new();
    bool hasPending, stopping;
    IReadOnlyList<CardDetection> latest = [];
    ScanDiagnostics diagnostics;
    int results;
    bool failing;

    /// <summary>Wraps <paramref name="tracker"/>; it must not be used elsewhere while the worker runs.</summary>
    /// <param name="tracker">The tracker to run.</param>
    /// <param name="synchronous">Track each frame inside <see cref="Submit"/> instead of on a background thread.</param>
    /// <param name="warn">Receives tracking failures, which never stop the worker.</param>
    public TrackerWorker(CardTracker tracker, bool synchronous, Action<string> warn)
        : this(tracker.Track, synchronous, warn, () => tracker.Diagnostics) { }

    internal TrackerWorker(Func<Mat, IReadOnlyList<CardDetection>> track, bool synchronous, Action<string> warn,
        Func<ScanDiagnostics>? diagnose = null)
    {
        this.track = track;
        this.diagnose = diagnose ?? (() => default);
        this.warn = warn;
        if (synchronous) return;
        thread = new Thread(Loop) { IsBackground = true, Name = "Card tracker" };
        thread.Start();
    }

    /// <summary>The cards found in the most recently tracked frame.</summary>
    public IReadOnlyList<CardDetection> Latest
    {
        get { lock (gate) return latest; }
    }

    /// <summary>The newest result whole: its cards, what its frame showed when it held none, and how many results came before it.</summary>
    public (IReadOnlyList<CardDetection> Cards, ScanDiagnostics Diagnostics, int Number) Result
    {
        get { lock (gate) return (latest, diagnostics, results); }
    }

    /// <summary>
    /// Hands in a camera frame, kept as the grayscale picture that is all the tracker reads (a third of a colour
    /// copy); a frame still waiting is replaced.
    /// </summary>
    public void Submit(Mat frame)
    {
        if (thread == null)
        {
            Run(frame);
            return;
        }
        lock (gate)
        {
            Grayscale.Into(frame, pending);
            hasPending = true;
            Monitor.Pulse(gate);
        }
    }

    void Loop()
    {
        while (true)
        {
            lock (gate)
            {
                while (!hasPending && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                (pending, working) = (working, pending);
                hasPending = false;
            }
            Run(working);
        }
    }

    void Run(Mat frame)
    {
        IReadOnlyList<CardDetection> found = [];
        ScanDiagnostics seen = default;
        try
        {
            found = track(frame);
            seen = diagnose();
            failing = false;
        }
        catch (Exception e)
        {
            // The camera thread must never die of one bad frame: the next frame may well track.
            if (!failing) warn($"Tracking failed on a {frame.Width} x {frame.Height} frame ({e.GetType().Name}: {e.Message}); tracking goes on.");
            failing = true;
        }
        lock (gate)
        {
            latest = found;
            diagnostics = seen;
            results++;
        }
    }

    /// <summary>Stops the thread after the frame it is tracking; the tracker itself is left to its owner.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }
        thread?.Join();
        pending.Dispose();
        working.Dispose();
    }
}
