using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Props;

/// <summary>
/// The orbiter: circles its object round the up line through its sibling "Center", turning it by the same angle,
/// at <see cref="speed"/> degrees a second. Up is the parent's, so that the circle lies flat on the card however
/// the card is tilted.
/// </summary>
public sealed class DianZiYanController : Component
{
    /// <summary>Degrees a second; a negative speed orbits the other way.</summary>
    public float speed = 1f;

    SceneObject center = null!;

    protected override void OnCreate() => center = Object.RequireParent().RequireChild("Center");

    protected override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * DeltaTime * MathF.PI / 180f);
        var pivot = center.LocalPosition;
        Object.LocalPosition = pivot + Vector3.Transform(Object.LocalPosition - pivot, turn);
        Object.LocalRotation = turn * Object.LocalRotation;
    }
}
