namespace CatCards.Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> local units around <see cref="Collider.Center"/>; the largest world scale axis sizes it.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override bool TryGetShape(out WorldShape shape)
    {
        shape = default;
        if (!WorldAxes(out _, out _, out _, out var scale)) return false;
        shape = WorldShape.Sphere(WorldCenter, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        return true;
    }
}
