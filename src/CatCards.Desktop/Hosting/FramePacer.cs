namespace CatCards.Desktop.Hosting;

/// <summary>
/// Holds the frames to the display's rate against a running deadline: frame n is due n frames after the first.
/// A frame that ran a little late leaves the next one less time to wait, so an odd slow frame costs the run no
/// frame; one that fell more than a frame behind (a scene loading) starts the count over rather than rushing
/// frames out to catch up. Waiting each frame out from the end of the last one, as raylib does, drops a frame
/// for every late one and lets the sleep's own overshoot add up.
/// </summary>
sealed class FramePacer(double frameSeconds)
{
    /// <summary>A frame's time at the display's rate, in seconds.</summary>
    public double FrameSeconds => frameSeconds;

    double deadline = double.NegativeInfinity;

    /// <summary>How long to wait, at <paramref name="now"/> (in seconds), before showing the next frame.</summary>
    public double Wait(double now)
    {
        deadline += frameSeconds;
        if (now - deadline > frameSeconds) deadline = now;
        return Math.Max(0, deadline - now);
    }
}
