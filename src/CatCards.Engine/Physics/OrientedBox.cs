/*
 * Tests a rotated box by projecting onto axes with dot products. The point and ray queries take
 * one box axis at a time, where the box is just the range from -half to half. Overlap looks for an
 * axis on which two boxes leave a gap, using Separated and Radius. The axes must be perpendicular
 * unit vectors.
 */
using System.Numerics;

namespace CatCards.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half sizes along them.</summary>
readonly struct OrientedBox(Vector3 centre, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
{
    public readonly Vector3 Centre = centre;
    public readonly Vector3 AxisX = axisX, AxisY = axisY, AxisZ = axisZ;
    public readonly Vector3 Half = half;

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfAlong(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>The point of the box nearest to <paramref name="p"/>.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - Centre;
        var result = Centre;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float h = HalfAlong(i);
            // Math.Clamp throws when h is negative, so half sizes must be zero or more.
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -h, h);
        }
        return result;
    }

    /// <summary>The distance along the ray to the box's surface (0 when the origin is inside), or null.</summary>
    public float? Intersect(Ray ray)
    {
        var d = ray.Origin - Centre;
        // Starting at 0 cuts off what lies behind the origin.
        float tMin = 0f, tMax = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float h = HalfAlong(i);
            float o = Vector3.Dot(d, axis), dir = Vector3.Dot(ray.Direction, axis);
            // Parallel to these faces, the ray can only hit if it already runs between them.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (o < -h || o > h) return null;
                continue;
            }
            // With h 1, o -5 and dir 1, the ray is between these faces from 4 to 6.
            float t1 = (-h - o) / dir, t2 = (h - o) / dir;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }

    /// <summary>True when the two boxes overlap (separating-axis test).</summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b)
    {
        var t = b.Centre - a.Centre;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(a, b, a.Axis(i), t)) return false;
            if (Separated(a, b, b.Axis(i), t)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Near-parallel edges give no usable direction to normalise.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(a, b, Vector3.Normalize(axis), t)) return false;
            }
        return true;
    }

    /// <summary>
    /// The small margin makes touching boxes overlap.
    /// </summary>
    static bool Separated(in OrientedBox a, in OrientedBox b, Vector3 axis, Vector3 t) =>
        MathF.Abs(Vector3.Dot(t, axis)) > a.Radius(axis) + b.Radius(axis) + 1e-6f;

    /// <summary>
    /// Half the box's extent along a unit axis.
    /// </summary>
    float Radius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
}
