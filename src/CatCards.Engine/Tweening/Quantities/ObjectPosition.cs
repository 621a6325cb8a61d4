/*
 * Tweens all three coordinates of an object's position together, through two shared instances that
 * differ only in whether they read and write the world or the local position; W is padding dropped
 * on writing.
 */
using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>An object's position, in the world or relative to its parent.</summary>
sealed class ObjectPosition(bool local) : TweenQuantity<SceneObject>
{
    public static readonly ObjectPosition World = new(false), Local = new(true);

    protected override Vector4 Get(SceneObject obj, string? key) => new(local ? obj.LocalPosition : obj.Position, 0);

    protected override void Set(SceneObject obj, string? key, Vector4 value)
    {
        var p = new Vector3(value.X, value.Y, value.Z);
        if (local) obj.LocalPosition = p;
        else obj.Position = p;
    }
}
