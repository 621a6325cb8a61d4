/*
 * Tweens a single axis of an object's position, with the number carried in X whichever axis is
 * chosen.
 */
using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>One coordinate (0 x, 1 y, 2 z) of an object's world or local position; the other two are left alone.</summary>
sealed class ObjectCoordinate(int axis, bool local) : TweenQuantity<SceneObject>
{
    static readonly ObjectCoordinate[] World = [new(0, false), new(1, false), new(2, false)];
    static readonly ObjectCoordinate[] Local = [new(0, true), new(1, true), new(2, true)];

    /// <summary>
    /// An axis outside 0 to 2 throws here, so Get and Set can take anything but 0 and 1 as z.
    /// </summary>
    public static ObjectCoordinate Of(int axis, bool local) => (local ? Local : World)[axis];

    protected override Vector4 Get(SceneObject obj, string? key)
    {
        var p = local ? obj.LocalPosition : obj.Position;
        return new(axis == 0 ? p.X : axis == 1 ? p.Y : p.Z, 0, 0, 0);
    }

    protected override void Set(SceneObject obj, string? key, Vector4 value)
    {
        // Reads the position afresh so changes made meanwhile on the other axes survive: axis 1
        // with value 7 turns (2, 5, 3) into (2, 7, 3).
        var p = local ? obj.LocalPosition : obj.Position;
        p = axis == 0 ? p with { X = value.X } : axis == 1 ? p with { Y = value.X } : p with { Z = value.X };
        if (local) obj.LocalPosition = p;
        else obj.Position = p;
    }
}
