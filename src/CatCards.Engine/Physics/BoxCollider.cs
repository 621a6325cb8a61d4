using System.Numerics;

namespace CatCards.Engine.Physics;

/// <summary>A box collider of <see cref="Size"/> (full edge lengths in local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool TryGetShape(out WorldShape shape)
    {
        shape = default;
        if (!WorldAxes(out var x, out var y, out var z, out var scale)) return false;
        shape = WorldShape.Box(new OrientedBox(WorldCenter, x, y, z, Vector3.Abs(Size) * scale / 2f));
        return true;
    }
}
