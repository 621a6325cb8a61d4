using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.BallTower;

/// <summary>
/// Scene glue on the ball: the run's own numbers are far larger than a card, so the run object travels out of
/// sight and the ball shows its progress instead, climbing the tower's spiral (and resting at its foot while the
/// run has rolled back past the start). Each press answers at the ball with a click, a puff and a little hop up
/// the spiral that slides back at once, so that even presses too slow to climb show what they do.
/// </summary>
public sealed class BallOnTower : Component
{
    /// <summary>The run the ball shows.</summary>
    public QiuTaScript run = null!;

    /// <summary>Where the ball sits, in its parent's space, for a progress from 0 to 1.</summary>
    public Func<float, Vector3> path = null!;

    /// <summary>Clicks at each press; none when null.</summary>
    public AudioSource? pressAudio;

    /// <summary>Puffs at each press; none when null.</summary>
    public ParticleSystem? puff;

    /// <summary>How far up the climb a press hops the ball beyond the run, and the most that hops add up to.</summary>
    public const float HopPerPress = 0.03f, HopMost = 0.06f;

    // The hop slides back at this rate a second: nearly gone a third of a second later, so that three presses a
    // second show three hops and a fall back after each.
    const float HopFade = 8f;
    const int PuffCount = 6;

    float hop;

    /// <summary>A press of UP! while the run is on.</summary>
    public void Pressed()
    {
        hop = MathF.Min(hop + HopPerPress, HopMost);
        pressAudio?.Play();
        puff?.Burst(PuffCount);
    }

    protected override void OnUpdate()
    {
        hop *= MathF.Exp(-HopFade * DeltaTime);
        float progress = Math.Clamp(run.Progress, 0f, 1f);
        // The hop shrinks as the climb nears the top, so the ball still ends exactly there.
        Object.LocalPosition = path(progress + hop * (1f - progress));
    }

    protected override void OnDeactivate() => hop = 0f;
}
