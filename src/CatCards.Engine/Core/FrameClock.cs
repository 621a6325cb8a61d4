namespace CatCards.Engine.Core;

/// <summary>Frame time of the running game: real elapsed time capped at 0.1 s, times the global time scale.</summary>
public sealed class FrameClock
{
    /// <summary>Longest real frame time that counts, so that a stall never makes the app jump.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame (after the cap).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies real time into app time; 0 pauses scaled time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Unscaled seconds (after the cap) run since the game started, up to the end of the current frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames run since the game started.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
