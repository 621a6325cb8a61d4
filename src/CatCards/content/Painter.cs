using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>
/// Draws anti-aliased filled shapes into a bitmap, each blended over what is already there. Coordinates are
/// design units, multiplied by <see cref="Scale"/> into pixels, with the origin at the top left and y down.
/// </summary>
public sealed class Painter(Bitmap target, float scale = 1f)
{
    /// <summary>The bitmap drawn into.</summary>
    public Bitmap Target { get; } = target;

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; } = scale;

    /// <summary>Fills the whole bitmap, replacing what was there.</summary>
    public void Clear(Color color)
    {
        var px = Target.Pixels;
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
    }

    /// <summary>Fills a circle.</summary>
    public void Circle(Vector2 centre, float radius, Paint paint) =>
        Fill(new CircleShape(centre * Scale, radius * Scale), paint);

    /// <summary>Draws a circle's outline of the given stroke width.</summary>
    public void Ring(Vector2 centre, float radius, float width, Paint paint) =>
        Fill(new RingShape(centre * Scale, radius * Scale, width * Scale / 2f), paint);

    /// <summary>Fills an ellipse with the given radii, turned by <paramref name="degrees"/> clockwise.</summary>
    public void Ellipse(Vector2 centre, Vector2 radii, Paint paint, float degrees = 0f) =>
        Fill(new EllipseShape(centre * Scale, radii * Scale, degrees * MathF.PI / 180f), paint);

    /// <summary>Fills a rectangle with rounded corners.</summary>
    public void RoundRect(Vector2 min, Vector2 size, float radius, Paint paint) =>
        Fill(new RoundRectShape(min * Scale, (min + size) * Scale, radius * Scale), paint);

    /// <summary>Draws a straight stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Paint paint) =>
        Fill(new CapsuleShape(a * Scale, b * Scale, width * Scale / 2f), paint);

    /// <summary>Draws connected strokes with round joints through <paramref name="points"/>.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Paint paint)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], width, paint);
    }

    /// <summary>Fills a polygon given by its corners in order (even-odd rule).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * Scale;
        Fill(new PolygonShape(scaled), paint);
    }

    const int Tile = 8;

    // Works in tiles: one distance at a tile's centre tells whether the whole tile is outside, wholly inside
    // or on an edge, so that only edge tiles pay for a distance per pixel.
    void Fill<T>(T shape, Paint paint) where T : struct, IShape
    {
        paint = paint.Scaled(Scale);
        int x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y) - 1);
        int x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(shape.Max.X) + 1);
        int y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(shape.Max.Y) + 1);
        float reach = (Tile * 0.71f + 1f) * shape.Slack;
        for (int ty = y0; ty <= y1; ty += Tile)
            for (int tx = x0; tx <= x1; tx += Tile)
            {
                int ex = Math.Min(tx + Tile, x1 + 1), ey = Math.Min(ty + Tile, y1 + 1);
                float d = shape.Distance(new Vector2((tx + ex) / 2f, (ty + ey) / 2f));
                if (d > reach) continue;
                bool solid = d < -reach;
                for (int y = ty; y < ey; y++)
                    for (int x = tx; x < ex; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        float coverage = solid ? 1f : Math.Clamp(0.5f - shape.Distance(p), 0f, 1f);
                        if (coverage > 0f) Blend(x, y, paint.At(p), coverage);
                    }
            }
        Target.Touch();
    }

    // Source-over in straight (not premultiplied) alpha.
    void Blend(int x, int y, Color c, float coverage)
    {
        var px = Target.Pixels;
        int i = (y * Target.Width + x) * 4;
        float sa = c.A * coverage;
        float da = px[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        if (oa <= 0f) return;
        float keep = da * (1f - sa);
        px[i] = ToByte((c.R * sa + px[i] / 255f * keep) / oa);
        px[i + 1] = ToByte((c.G * sa + px[i + 1] / 255f * keep) / oa);
        px[i + 2] = ToByte((c.B * sa + px[i + 2] / 255f * keep) / oa);
        px[i + 3] = ToByte(oa);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
