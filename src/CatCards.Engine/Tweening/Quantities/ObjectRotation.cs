/*
 * Tweens a rotation by packing the quaternion's components into the vector a tween carries;
 * callers must pack their goal with the same Pack so that Unpack restores it.
 */
using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>An object's world or local rotation, carried as a quaternion and blended along the shortest path.</summary>
sealed class ObjectRotation(bool local) : TweenQuantity<SceneObject>
{
    public static readonly ObjectRotation World = new(false), Local = new(true);

    public static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    static Quaternion Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Slerp keeps unit length and turns at an even rate, where blending the four components
    /// separately would shorten the quaternion midway.
    /// </summary>
    public override Vector4 Blend(Vector4 from, Vector4 to, float k) => Pack(Quaternion.Slerp(Unpack(from), Unpack(to), k));

    protected override Vector4 Get(SceneObject obj, string? key) => Pack(local ? obj.LocalRotation : obj.Rotation);

    protected override void Set(SceneObject obj, string? key, Vector4 value)
    {
        if (local) obj.LocalRotation = Unpack(value);
        else obj.Rotation = Unpack(value);
    }
}
