/*
 * Lets colliders of either kind be tested alike: isSphere picks between sphere arithmetic here and
 * the box tests of OrientedBox. Shapes come from Box or Sphere, and a sphere leaves its box at
 * default, so check isSphere before reading it.
 */
using System.Numerics;

namespace CatCards.Engine.Physics;

/// <summary>A collider's shape placed in world space: an oriented box or a sphere.</summary>
readonly struct WorldShape
{
    readonly OrientedBox box;
    readonly Vector3 centre;
    readonly float radius;
    readonly bool isSphere;

    WorldShape(OrientedBox box, Vector3 centre, float radius, bool isSphere)
    {
        this.box = box;
        this.centre = centre;
        this.radius = radius;
        this.isSphere = isSphere;
    }

    public static WorldShape Box(OrientedBox box) => new(box, box.Centre, 0f, false);

    public static WorldShape Sphere(Vector3 centre, float radius) => new(default, centre, radius, true);

    public float? Intersect(Ray ray)
    {
        if (!isSphere) return box.Intersect(ray);
        var m = ray.Origin - centre;
        float b = Vector3.Dot(m, ray.Direction), c = m.LengthSquared() - radius * radius;
        // Starting inside or on the sphere counts as a hit at 0, as for boxes.
        if (c <= 0f) return 0f;
        if (b > 0f) return null;
        float disc = b * b - c;
        // The nearer root, valid for a unit direction: 5 before the centre with radius 1, b is -5,
        // c 24, disc 1, distance 4.
        return disc < 0f ? null : -b - MathF.Sqrt(disc);
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.isSphere && b.isSphere)
        {
            float r = a.radius + b.radius;
            return Vector3.DistanceSquared(a.centre, b.centre) <= r * r;
        }
        if (a.isSphere) return SphereBox(a, b.box);
        if (b.isSphere) return SphereBox(b, a.box);
        return OrientedBox.Overlap(a.box, b.box);
    }

    static bool SphereBox(in WorldShape sphere, in OrientedBox box) =>
        Vector3.DistanceSquared(box.ClosestPoint(sphere.centre), sphere.centre) <= sphere.radius * sphere.radius;
}
