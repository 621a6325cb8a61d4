using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Props;

/// <summary>
/// The orbiter: circles its object round the vertical line through its sibling "Center", turning it by the same
/// angle, at <see cref="speed"/> degrees a second.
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
        var pivot = center.Position;
        Object.Position = pivot + Vector3.Transform(Object.Position - pivot, turn);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }
}
