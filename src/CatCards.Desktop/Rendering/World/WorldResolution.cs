namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The share of the window's width and height the 3D scene is drawn at, from 1 down to <see cref="Lowest"/>, set by
/// how busy the last frames kept the app: a smoothed share of the frame's time spent working (the frame's time less
/// the wait for the display), each frame's share capped, so that one odd frame moves nothing. Busy past <see cref="DownAbove"/> of the frame
/// shrinks the scene at once to what should fit; a lull under <see cref="UpBelow"/> for a second grows it one step.
/// The gap between the two, and a step's growth staying inside it, keep it from flickering between sizes. A smaller
/// scene that turns out no less busy than the full one (its picture costing more than it saves) goes back to full
/// size, which then holds for ten seconds, twice as long each time after. Pictures
/// to be saved and scripted runs draw at full size (<see cref="Sharp"/>).
/// </summary>
public sealed class WorldResolution
{
    /// <summary>The smallest share of the window's size the scene is drawn at.</summary>
    public const float Lowest = 0.6f;

    /// <summary>The step sizes change by.</summary>
    public const float Step = 0.05f;

    /// <summary>The smoothed busy share of the frame above which the scene is drawn smaller.</summary>
    public const double DownAbove = 0.92;

    /// <summary>The smoothed busy share of the frame below which the scene is drawn larger.</summary>
    public const double UpBelow = 0.7;

    // How much of each new frame the smoothed figure takes in (about the last ten frames count), and how many frames
    // it is given to settle after a change before it decides again: shrinking at once, growing after a second.
    const double Smoothing = 0.1;
    const int SettleFrames = 20, GrowFrames = 60;
    // The busy share a shrink aims at, leaving room under the frame.
    const double Aim = 0.8;
    const double MostShare = 4;

    double busy, fullBusy;
    int framesSinceChange;
    // Frames full size is held for after a smaller scene turned out busier than the full one, doubling each time.
    int holdFull, nextHold = FirstHoldFrames;
    const int FirstHoldFrames = 600, LongestHoldFrames = 60 * 300;

    /// <summary>The share the scene is drawn at while frames are not to be sharp.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Set by the host for a frame that must draw at full size: one to be saved, or a scripted run's.</summary>
    public bool Sharp { get; set; }

    /// <summary>The share this frame draws the scene at.</summary>
    public float Current => Sharp ? 1f : Scale;

    /// <summary>Set by the 3D pass when it draws the scene anew; the host clears it once it has seen it.</summary>
    public bool Drew { get; set; }

    /// <summary>
    /// Takes in a frame that drew the scene: <paramref name="workSeconds"/> of work in a frame of
    /// <paramref name="frameSeconds"/> at the display's rate.
    /// </summary>
    public void Frame(double workSeconds, double frameSeconds)
    {
        // A stall (a collection, a picture loading) counts as four frames' work at most: alone it moves nothing.
        double share = Math.Min(workSeconds / Math.Max(frameSeconds, 1e-6), MostShare);
        busy = framesSinceChange == 0 ? share : busy + (share - busy) * Smoothing;
        framesSinceChange++;
        if (holdFull > 0) holdFull--;
        if (framesSinceChange < SettleFrames) return;
        // Drawing the scene smaller costs a picture of its own; where that costs more than it saves, full size stays.
        if (Scale < 1f && busy >= fullBusy)
        {
            (holdFull, nextHold) = (nextHold, Math.Min(nextHold * 2, LongestHoldFrames));
            Change(1f);
            return;
        }
        if (busy > DownAbove && Scale >= 1f && holdFull > 0) return;
        if (Scale >= 1f) fullBusy = busy;
        if (busy > DownAbove && Scale > Lowest)
        {
            // The scene's pixels are most of the work: shrink its area by what the frame is over, at least a step.
            float fit = Scale * (float)Math.Sqrt(Aim / busy);
            Change(Math.Min(Scale - Step, MathF.Floor(fit / Step + 1e-3f) * Step));
        }
        else if (busy < UpBelow && Scale < 1f && framesSinceChange >= GrowFrames) Change(Scale + Step);
    }

    void Change(float scale)
    {
        Scale = Math.Clamp(MathF.Round(scale / Step) * Step, Lowest, 1f);
        framesSinceChange = 0;
    }
}
