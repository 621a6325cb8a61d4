/*
 * Moves values between a tween and the property it animates, choosing the property by the tween's
 * kind. Read returns the current value packed into a vector, and Write blends the tween's two end
 * values and stores the result on the target. The target is held untyped, so its real type must
 * match the kind or the cast throws.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening;

// Reads and writes the quantity of each tween kind, so that tweens need no delegate per start.
static class TweenWriter
{
    /// <summary>
    /// Single numbers travel in X with the rest zero. The two rotation kinds have no arm and give
    /// zero, because Write blends them from FromRotation and ToRotation rather than from vectors.
    /// </summary>
    public static Vector4 Read(Tween t) => t.Kind switch
    {
        TweenTarget.GroupAlpha => new Vector4(((UiGroup)t.Target).Alpha, 0, 0, 0),
        TweenTarget.AnchoredPosition => new Vector4(((UiRect)t.Target).AnchoredPosition, 0, 0),
        TweenTarget.AnchoredX => new Vector4(((UiRect)t.Target).AnchoredPosition.X, 0, 0, 0),
        TweenTarget.LocalPosition => new Vector4(((SceneObject)t.Target).LocalPosition, 0),
        TweenTarget.Position => new Vector4(((SceneObject)t.Target).Position, 0),
        TweenTarget.LocalCoordinate => new Vector4(Pick(((SceneObject)t.Target).LocalPosition, t.Axis), 0, 0, 0),
        TweenTarget.Coordinate => new Vector4(Pick(((SceneObject)t.Target).Position, t.Axis), 0, 0, 0),
        TweenTarget.LocalScale => new Vector4(((SceneObject)t.Target).LocalScale, 0),
        TweenTarget.GraphicColor => ((Graphic)t.Target).Color.ToVector(),
        TweenTarget.MaterialColor => ((Material)t.Target).GetColor(t.Property!).ToVector(),
        TweenTarget.MaterialFloat => new Vector4(((Material)t.Target).GetFloat(t.Property!), 0, 0, 0),
        _ => Vector4.Zero,
    };

    public static void Write(Tween t, float k)
    {
        // Lerp does not clamp k, so an overshooting curve passes the goal: from 0 to 10, a k of
        // 1.1 gives 11. The rotation cases ignore this value.
        var v = Vector4.Lerp(t.From, t.To, k);
        switch (t.Kind)
        {
            case TweenTarget.GroupAlpha: ((UiGroup)t.Target).Alpha = v.X; break;
            case TweenTarget.AnchoredPosition: ((UiRect)t.Target).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenTarget.AnchoredX:
                var rect = (UiRect)t.Target;
                // Takes y from the rectangle as it is now, so a change made to y during the tween
                // survives.
                rect.AnchoredPosition = rect.AnchoredPosition with { X = v.X };
                break;
            case TweenTarget.LocalPosition: ((SceneObject)t.Target).LocalPosition = Xyz(v); break;
            case TweenTarget.Position: ((SceneObject)t.Target).Position = Xyz(v); break;
            case TweenTarget.LocalCoordinate:
                var local = (SceneObject)t.Target;
                // Only the chosen axis changes; the other two keep what the object holds at this
                // moment.
                local.LocalPosition = Put(local.LocalPosition, t.Axis, v.X);
                break;
            case TweenTarget.Coordinate:
                var world = (SceneObject)t.Target;
                world.Position = Put(world.Position, t.Axis, v.X);
                break;
            case TweenTarget.LocalScale: ((SceneObject)t.Target).LocalScale = Xyz(v); break;
            case TweenTarget.Rotation: ((SceneObject)t.Target).Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, k); break;
            case TweenTarget.LocalRotation: ((SceneObject)t.Target).LocalRotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, k); break;
            case TweenTarget.GraphicColor: ((Graphic)t.Target).Color = Color.FromVector(v); break;
            case TweenTarget.MaterialColor: ((Material)t.Target).SetColor(t.Property!, Color.FromVector(v)); break;
            case TweenTarget.MaterialFloat: ((Material)t.Target).SetFloat(t.Property!, v.X); break;
        }
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    static float Pick(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Any axis other than 0 or 1 counts as z, here and in Pick, so a wrong axis moves z instead of
    /// throwing.
    /// </summary>
    static Vector3 Put(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };
}
