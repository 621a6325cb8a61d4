using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening;

/// <summary>
/// Advances a scene's tweens once a frame, in the order they were started, so that of two tweens on one
/// quantity the later-started writes last. Finished tweens go back to a pool, so steady play allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly Scene scene;
    readonly List<Tween> running = [];
    readonly Stack<Tween> pool = new();

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>Number of tweens still running.</summary>
    public int Count => running.Count;

    internal TweenHandle Start(TweenQuantity quantity, SceneObject owner, object target, Vector4 to, float duration, string? key = null)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Quantity = quantity;
        tween.Owner = owner;
        tween.Target = target;
        tween.Key = key;
        tween.To = to;
        tween.Duration = duration;
        tween.StartTime = scene.Time;
        tween.Ease = Ease.OutQuad;
        tween.Loops = 1;
        tween.LoopType = LoopType.Restart;
        tween.Killed = false;
        tween.From = quantity.Get(target, key);
        running.Add(tween);
        return new TweenHandle(tween);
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
            else Recycle(t);
        }
        for (int i = count; i < running.Count; i++) running[write++] = running[i];
        running.RemoveRange(write, running.Count - write);
    }

    void Recycle(Tween t)
    {
        t.Version++;
        t.Quantity = null!;
        t.Target = null!;
        t.Owner = null!;
        pool.Push(t);
    }
}
