using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.BallTower;

/// <summary>
/// Scene glue on the ball: the run's own numbers are far larger than a card, so the run object travels out of
/// sight and the ball shows its progress instead, climbing the tower's spiral (and resting at its foot while the
/// run has rolled back past the start).
/// </summary>
public sealed class BallOnTower : Component
{
    /// <summary>The run the ball shows.</summary>
    public QiuTaScript run = null!;

    /// <summary>Where the ball sits, in its parent's space, for a progress from 0 to 1.</summary>
    public Func<float, Vector3> path = null!;

    protected override void OnUpdate() => Object.LocalPosition = path(Math.Clamp(run.Progress, 0f, 1f));
}
