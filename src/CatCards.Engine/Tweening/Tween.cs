using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening;

/// <summary>
/// The state of one running tween: a quantity of a target moving from its value at the start to a goal over a
/// duration. Tweens are pooled by their runner; code outside the engine reaches one only through a
/// <see cref="TweenHandle"/>, whose version stops working once the tween is finished and recycled.
/// </summary>
sealed class Tween
{
    internal TweenQuantity Quantity = null!;
    internal SceneObject Owner = null!;
    internal object Target = null!;
    internal string? Key;
    internal Vector4 From, To;
    internal float Duration;
    internal double StartTime;
    internal Ease Ease;
    internal int Loops;
    internal LoopType LoopType;

    /// <summary>Counts the lives of this pooled instance; a handle is good only for the life it was made in.</summary>
    internal int Version;

    /// <summary>Set when the tween is stopped before its end; it then ends at its next step without writing.</summary>
    internal bool Killed;

    /// <summary>Writes the value for <paramref name="elapsed"/> seconds since the start; returns false once finished.</summary>
    internal bool Step(float elapsed)
    {
        if (Killed || Owner.IsDestroyed) return false;
        bool finished = Loops >= 0 && elapsed >= Duration * Math.Max(Loops, 1) - 1e-6f;
        float progress;
        if (Duration <= 0f) progress = 1f;
        else if (finished)
        {
            int cycles = Math.Max(Loops, 1);
            progress = LoopType == LoopType.Yoyo && cycles % 2 == 0 ? 0f : 1f;
        }
        else
        {
            int cycle = (int)(elapsed / Duration);
            float t = (elapsed - cycle * Duration) / Duration;
            progress = LoopType == LoopType.Yoyo && cycle % 2 == 1 ? 1f - t : t;
        }
        Quantity.Set(Target, Key, Quantity.Blend(From, To, Easing.Evaluate(Ease, progress)));
        return !finished;
    }
}
