/*
 * Tweens an object's local scale on three axes together, so uniform and uneven goals take the same
 * path; W is padding dropped on writing.
 */
using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>An object's local scale.</summary>
sealed class ObjectScale : TweenQuantity<SceneObject>
{
    public static readonly ObjectScale Instance = new();

    protected override Vector4 Get(SceneObject obj, string? key) => new(obj.LocalScale, 0);

    protected override void Set(SceneObject obj, string? key, Vector4 value) => obj.LocalScale = new Vector3(value.X, value.Y, value.Z);
}
