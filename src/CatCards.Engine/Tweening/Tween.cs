using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening;

/// <summary>
/// One running tween: a quantity of a target moving from its value at the start to a goal over a duration.
/// Tweens are fire-and-forget and pooled: configure one right after starting it and keep no reference.
/// </summary>
public sealed class Tween
{
    internal TweenTarget Kind;
    internal SceneObject Owner = null!;
    internal object Target = null!;
    internal string? Property;
    internal int Axis;
    internal Vector4 From, To;
    internal Quaternion FromRotation, ToRotation;
    internal float Duration;
    internal double StartTime;
    internal Ease Ease;
    internal int Loops;
    internal LoopType LoopType;

    /// <summary>Sets the easing curve (default out-quad).</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Repeats the tween <paramref name="loops"/> times in all (-1: without end), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Writes the value for <paramref name="elapsed"/> seconds since the start; returns false once finished.</summary>
    internal bool Step(float elapsed)
    {
        if (Owner.IsDestroyed) return false;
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
        TweenWriter.Write(this, Easing.Evaluate(Ease, progress));
        return !finished;
    }
}
