using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.Physics;

/// <summary>
/// A shape on an object for ray hits, presses and trigger contacts. It follows its object's world transform,
/// scale included; an object scaled to nothing has no collider volume. The component's <see cref="Component.Enabled"/>
/// switches it on and off.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether the collider only reports contacts; trigger contacts need at least one trigger in the pair.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in world space.</summary>
    public Vector3 WorldCenter => Object.TransformPoint(Center);

    /// <summary>The distance along <paramref name="ray"/> to the shape (0 from inside), or null when missed.</summary>
    public float? Intersect(Ray ray) => TryGetShape(out var shape) ? shape.Intersect(ray) : null;

    /// <summary>True when this collider's shape and <paramref name="other"/>'s overlap now.</summary>
    public bool Overlaps(Collider other) =>
        TryGetShape(out var a) && other.TryGetShape(out var b) && WorldShape.Overlap(a, b);

    internal abstract bool TryGetShape(out WorldShape shape);

    /// <summary>The object's world axes (unit) and the scale along each, from its local-to-world matrix.</summary>
    internal bool WorldAxes(out Vector3 x, out Vector3 y, out Vector3 z, out Vector3 scale)
    {
        var m = Object.LocalToWorld;
        x = new Vector3(m.M11, m.M12, m.M13);
        y = new Vector3(m.M21, m.M22, m.M23);
        z = new Vector3(m.M31, m.M32, m.M33);
        scale = new Vector3(x.Length(), y.Length(), z.Length());
        if (scale.X < 1e-6f || scale.Y < 1e-6f || scale.Z < 1e-6f) return false;
        x /= scale.X;
        y /= scale.Y;
        z /= scale.Z;
        return true;
    }
}
