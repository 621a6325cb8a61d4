using System.Numerics;

namespace CatCards.Content;

// Signed distance fields of the painter's shapes, in pixels: negative inside, positive outside.
// The painter turns the distance into coverage, which gives every edge the same one-pixel anti-aliasing.
// Slack bounds how far a shape's distance may overstate the true one, for the painter's tile culling.
interface IShape
{
    Vector2 Min { get; }
    Vector2 Max { get; }
    float Slack => 1f;
    float Distance(Vector2 p);
}

readonly struct CircleShape(Vector2 centre, float radius) : IShape
{
    public Vector2 Min => centre - new Vector2(radius);
    public Vector2 Max => centre + new Vector2(radius);
    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}

readonly struct RingShape(Vector2 centre, float radius, float halfWidth) : IShape
{
    public Vector2 Min => centre - new Vector2(radius + halfWidth);
    public Vector2 Max => centre + new Vector2(radius + halfWidth);
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;
}

readonly struct EllipseShape(Vector2 centre, Vector2 radii, float angle) : IShape
{
    readonly float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
    readonly float extent = MathF.Max(radii.X, radii.Y);

    public Vector2 Min => centre - new Vector2(extent);
    public Vector2 Max => centre + new Vector2(extent);
    public float Slack => extent / MathF.Max(MathF.Min(radii.X, radii.Y), 1e-3f);

    // The implicit function divided by its gradient: close to the true distance near the edge, which is all
    // that anti-aliasing needs.
    public float Distance(Vector2 p)
    {
        var d = p - centre;
        var q = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
        var n = q / radii;
        float k0 = n.Length();
        if (k0 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        float k1 = (q / (radii * radii)).Length();
        return k0 * (k0 - 1f) / k1;
    }
}

readonly struct RoundRectShape(Vector2 min, Vector2 max, float radius) : IShape
{
    public Vector2 Min => min;
    public Vector2 Max => max;

    public float Distance(Vector2 p)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

readonly struct CapsuleShape(Vector2 a, Vector2 b, float halfWidth) : IShape
{
    public Vector2 Min => Vector2.Min(a, b) - new Vector2(halfWidth);
    public Vector2 Max => Vector2.Max(a, b) + new Vector2(halfWidth);

    public float Distance(Vector2 p)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }
}

readonly struct PolygonShape : IShape
{
    readonly Vector2[] points;

    public PolygonShape(Vector2[] points)
    {
        this.points = points;
        Min = points[0];
        Max = points[0];
        foreach (var p in points)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    // Distance to the nearest edge, signed by the even-odd rule, so that any simple polygon works.
    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var e = points[i] - a;
            var w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, e) / Math.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            if ((a.Y > p.Y) != (points[i].Y > p.Y) && p.X < a.X + (p.Y - a.Y) * e.X / e.Y) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
