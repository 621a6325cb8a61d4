using System.Numerics;

namespace CatCards.Engine.Tweening;

/// <summary>
/// A quantity a tween can move, as a tiny get/set adapter over its target: it reads and writes the quantity as up
/// to four floats. Adapters hold no per-tween state, so one instance serves every tween of its quantity and
/// starting a tween allocates nothing. A new tweened quantity is one subclass and the extension that starts it.
/// </summary>
abstract class TweenQuantity
{
    /// <summary>The quantity's value on <paramref name="target"/>; <paramref name="key"/> names a material property.</summary>
    public abstract Vector4 Get(object target, string? key);

    /// <summary>Writes <paramref name="value"/> into the quantity on <paramref name="target"/>.</summary>
    public abstract void Set(object target, string? key, Vector4 value);

    /// <summary>The value at eased progress <paramref name="k"/> between two values; straight by default.</summary>
    public virtual Vector4 Blend(Vector4 from, Vector4 to, float k) => Vector4.Lerp(from, to, k);
}

/// <summary>A quantity of targets of type <typeparamref name="T"/>; subclasses write only the typed get and set.</summary>
abstract class TweenQuantity<T> : TweenQuantity where T : class
{
    public sealed override Vector4 Get(object target, string? key) => Get((T)target, key);

    public sealed override void Set(object target, string? key, Vector4 value) => Set((T)target, key, value);

    protected abstract Vector4 Get(T target, string? key);

    protected abstract void Set(T target, string? key, Vector4 value);
}
