using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening;

/// <summary>
/// Advances a scene's tweens once a frame, in the order they were started, so that of two tweens on one
/// quantity the later-started writes last. Finished tweens go back to a pool.
/// </summary>
public sealed class TweenRunner
{
    readonly Scene scene;
    readonly List<Tween> running = [];
    readonly Stack<Tween> pool = new();

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>Number of tweens still running.</summary>
    public int Count => running.Count;

    internal Tween Start(TweenTarget kind, SceneObject owner, object target, Vector4 to, float duration, int axis = 0, string? property = null)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Kind = kind;
        tween.Owner = owner;
        tween.Target = target;
        tween.Property = property;
        tween.Axis = axis;
        tween.To = to;
        tween.Duration = duration;
        tween.StartTime = scene.Time;
        tween.Ease = Ease.OutQuad;
        tween.Loops = 1;
        tween.LoopType = LoopType.Restart;
        tween.From = TweenWriter.Read(tween);
        running.Add(tween);
        return tween;
    }

    internal Tween StartRotation(TweenTarget kind, SceneObject owner, Quaternion to, float duration)
    {
        var tween = Start(kind, owner, owner, Vector4.Zero, duration);
        tween.FromRotation = kind == TweenTarget.Rotation ? owner.Rotation : owner.LocalRotation;
        tween.ToRotation = to;
        return tween;
    }

    internal void Step()
    {
        int write = 0;
        // Tweens started while stepping are appended; they are stepped from the next frame on.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.Step((float)(scene.Time - t.StartTime))) running[write++] = t;
            else { t.Target = null!; t.Owner = null!; pool.Push(t); }
        }
        for (int i = count; i < running.Count; i++) running[write++] = running[i];
        running.RemoveRange(write, running.Count - write);
    }
}
