using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CatCards.Desktop.Rendering;

// Draws UI shapes into raylib's batch as quads. Filled and outlined shapes get a soft edge one pixel wide, so that
// rounded, turned and scaled shapes look smooth without multisampling. Nothing here allocates.
static partial class ShapeDrawer
{
    const int MaxSegments = 12;
    const int MaxPoints = 4 * (MaxSegments + 1);

    // A rectangle (local units, y up) with rounded corners, in one colour or textured.
    public static void Fill(in PixelTransform t, Vector2 min, Vector2 max, float radius, RlColor color, in TextureSlice texture)
    {
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f || color.A == 0) return;
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        int segments = Segments(r * t.PixelsPerUnit);
        Span<Vector2> local = stackalloc Vector2[MaxPoints];
        Span<Vector2> normal = stackalloc Vector2[MaxPoints];
        int n = Corners(min, max, r, segments, local, normal);

        // Each point's place on the inner and outer side of the soft edge, in pixels.
        Span<Vector2> inside = stackalloc Vector2[MaxPoints];
        Span<Vector2> outside = stackalloc Vector2[MaxPoints];
        for (int i = 0; i < n; i++)
        {
            var at = t.Apply(local[i]);
            var across = t.ApplyNormal(normal[i]) * 0.5f;
            inside[i] = at - across;
            outside[i] = at + across;
        }

        var clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(n * 6 + 8);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var centre = t.Apply((min + max) / 2f);
        var centreUv = Uv((min + max) / 2f, min, max, texture);
        // The inside: a plain rectangle is one quad; a rounded one a fan of quads from the centre, two edge steps
        // per quad. (A fan over a plain rectangle shows its diagonals as faint lines in see-through fills.)
        if (r <= 0f)
        {
            for (int i = 0; i < n; i += 2)
                Vertex(Edge(t, local[i], normal[i] + normal[i + 1], -0.5f), Uv(local[i], min, max, texture), color);
        }
        else for (int i = 0; i < n; i += 2)
        {
            Vertex(centre, centreUv, color);
            for (int k = 0; k < 3; k++)
            {
                int j = (i + k) % n;
                Vertex(inside[j], Uv(local[j], min, max, texture), color);
            }
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var uvI = Uv(local[i], min, max, texture);
            var uvJ = Uv(local[j], min, max, texture);
            Vertex(inside[i], uvI, color);
            Vertex(outside[i], uvI, clear);
            Vertex(outside[j], uvJ, clear);
            Vertex(inside[j], uvJ, color);
        }
        Rlgl.End();
    }

    // A band of the given width along the inside of a rounded rectangle's edge.
    public static void Outline(in PixelTransform t, Vector2 min, Vector2 max, float radius, float width, RlColor color)
    {
        var size = max - min;
        float half = MathF.Min(size.X, size.Y) / 2f;
        if (width <= 0f || half <= 0f || color.A == 0) return;
        float ppu = t.PixelsPerUnit;
        if (width >= half)
        {
            Fill(t, min, max, radius, color, TextureSlice.Blank);
            return;
        }
        // Hairlines keep a one-pixel band and fade instead of thinning below a pixel.
        if (width * ppu < 1f)
        {
            color.A = (byte)(color.A * width * ppu);
            width = MathF.Min(1f / ppu, half);
        }
        float r = Math.Clamp(radius, 0f, half);
        int segments = Segments(r * ppu);
        Span<Vector2> outer = stackalloc Vector2[MaxPoints];
        Span<Vector2> inner = stackalloc Vector2[MaxPoints];
        Span<Vector2> normal = stackalloc Vector2[MaxPoints];
        int n = Corners(min, max, r, segments, outer, normal);
        var inset = new Vector2(width);
        Corners(min + inset, max - inset, MathF.Max(r - width, 0f), segments, inner, normal);

        // Each step's four places in pixels: the outer soft edge's two sides, then the inner's.
        Span<Vector2> outerOut = stackalloc Vector2[MaxPoints];
        Span<Vector2> outerIn = stackalloc Vector2[MaxPoints];
        Span<Vector2> innerOut = stackalloc Vector2[MaxPoints];
        Span<Vector2> innerIn = stackalloc Vector2[MaxPoints];
        for (int i = 0; i < n; i++)
        {
            var across = t.ApplyNormal(normal[i]) * 0.5f;
            Vector2 o = t.Apply(outer[i]), m = t.Apply(inner[i]);
            (outerOut[i], outerIn[i], innerOut[i], innerIn[i]) = (o + across, o - across, m + across, m - across);
        }

        var clear = color with { A = 0 };
        var uv = Vector2.Zero;
        Rlgl.CheckRenderBatchLimit(n * 12);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex(outerIn[i], uv, color); Vertex(innerOut[i], uv, color); Vertex(innerOut[j], uv, color); Vertex(outerIn[j], uv, color);
            Vertex(outerIn[i], uv, color); Vertex(outerOut[i], uv, clear); Vertex(outerOut[j], uv, clear); Vertex(outerIn[j], uv, color);
            Vertex(innerOut[i], uv, color); Vertex(innerIn[i], uv, clear); Vertex(innerIn[j], uv, clear); Vertex(innerOut[j], uv, color);
        }
        Rlgl.End();
    }

    // A plain textured quad with hard edges, for glyphs.
    public static void Quad(in PixelTransform t, Vector2 min, Vector2 max, RlColor color, in TextureSlice texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(t.Apply(new Vector2(min.X, max.Y)), texture.Uv0, color);
        Vertex(t.Apply(min), new Vector2(texture.Uv0.X, texture.Uv1.Y), color);
        Vertex(t.Apply(new Vector2(max.X, min.Y)), texture.Uv1, color);
        Vertex(t.Apply(max), new Vector2(texture.Uv1.X, texture.Uv0.Y), color);
        Rlgl.End();
    }

    // Steps round a quarter circle: a step of angle a cuts r·a²/8 inside the arc, a quarter of a pixel at
    // π·√(r/8) ≈ 1.15·√r steps; finer costs the rasteriser vertices for nothing the eye sees.
    static int Segments(float radiusPixels) =>
        radiusPixels < 0.5f ? 1 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radiusPixels) * 1.15f), 2, MaxSegments);

    // The outline, counter-clockwise from the bottom-right corner, with each point's outward normal. A sharp
    // corner repeats its point with the normals of both edges, so that its soft edge is rounded too.
    static int Corners(Vector2 min, Vector2 max, float r, int segments, Span<Vector2> points, Span<Vector2> normals)
    {
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var centre = corner switch
            {
                0 => new Vector2(max.X - r, min.Y + r),
                1 => new Vector2(max.X - r, max.Y - r),
                2 => new Vector2(min.X + r, max.Y - r),
                _ => new Vector2(min.X + r, min.Y + r),
            };
            for (int s = 0; s <= segments; s++)
            {
                float angle = (corner - 1 + (float)s / segments) * MathF.PI / 2f;
                var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                points[k] = centre + r * n;
                normals[k] = n;
                k++;
            }
        }
        return k;
    }

    static Vector2 Edge(in PixelTransform t, Vector2 local, Vector2 normal, float pixels) => t.Apply(local) + t.ApplyNormal(normal) * pixels;

    static Vector2 Uv(Vector2 p, Vector2 min, Vector2 max, in TextureSlice texture)
    {
        var f = new Vector2((p.X - min.X) / (max.X - min.X), (max.Y - p.Y) / (max.Y - min.Y));
        return texture.Uv0 + f * (texture.Uv1 - texture.Uv0);
    }

    static void Vertex(Vector2 p, Vector2 uv, RlColor c)
    {
        TexCoord(uv.X, uv.Y);
        Colour(c.R, c.G, c.B, c.A);
        Point(p.X, p.Y);
    }

    // Raylib's vertex calls without the switch of thread state a plain native call makes, three a vertex and some
    // twelve thousand vertices a frame. They only store into the batch, which each shape has made room in first.
    [LibraryImport("raylib", EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    private static partial void TexCoord(float x, float y);

    [LibraryImport("raylib", EntryPoint = "rlColor4ub"), SuppressGCTransition]
    private static partial void Colour(byte r, byte g, byte b, byte a);

    [LibraryImport("raylib", EntryPoint = "rlVertex2f"), SuppressGCTransition]
    private static partial void Point(float x, float y);
}
