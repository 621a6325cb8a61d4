using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// A soft solid made of rounded parts melted together (a smooth union of signed distance fields), with paint
/// marks laid on its surface afterwards. Parts join in the order they are added; paint applies in its order too.
/// </summary>
public sealed class Sculpture
{
    readonly List<SdfPart> parts = [];
    readonly List<SdfPart> paint = [];

    /// <summary>Adds a part to the solid.</summary>
    public Sculpture Add(SdfPart part)
    {
        parts.Add(part);
        return this;
    }

    /// <summary>Paints the solid's surface inside <paramref name="region"/> with the region's colour (its alpha, how strongly); its blend softens the edge.</summary>
    public Sculpture Paint(SdfPart region)
    {
        paint.Add(region);
        return this;
    }

    /// <summary>The signed distance to the solid's surface at <paramref name="p"/>: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        float d = float.MaxValue;
        foreach (var part in parts) d = SmoothMin(d, part.Distance(p), part.Blend, out _);
        return d;
    }

    /// <summary>The colour of the surface near <paramref name="p"/>: the parts' colours mixed as they melt, then the paint.</summary>
    public Color ColorAt(Vector3 p)
    {
        float d = float.MaxValue;
        var colour = Vector4.One;
        foreach (var part in parts)
        {
            d = SmoothMin(d, part.Distance(p), part.Blend, out float towardsPart);
            colour = Vector4.Lerp(colour, part.Color.ToVector(), towardsPart);
        }
        foreach (var region in paint)
        {
            float edge = MathF.Max(region.Blend, 1e-4f);
            float inside = Math.Clamp(0.5f - region.Distance(p) / edge, 0f, 1f);
            // A see-through paint (a blush) tints the surface by its alpha and leaves it opaque.
            var target = region.Color.WithAlpha(1f).ToVector();
            colour = Vector4.Lerp(colour, target, inside * inside * (3f - 2f * inside) * region.Color.A);
        }
        return Color.FromVector(colour);
    }

    /// <summary>The outward unit normal of the surface near <paramref name="p"/>, from the field's gradient.</summary>
    public Vector3 NormalAt(Vector3 p, float step)
    {
        var dx = new Vector3(step, 0, 0);
        var dy = new Vector3(0, step, 0);
        var dz = new Vector3(0, 0, step);
        var g = new Vector3(Distance(p + dx) - Distance(p - dx), Distance(p + dy) - Distance(p - dy), Distance(p + dz) - Distance(p - dz));
        return g.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(g);
    }

    /// <summary>Smallest and largest corners of a box that holds the whole solid.</summary>
    public (Vector3 min, Vector3 max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            // A soft join can swell the surface by up to a quarter of its blend width.
            min = Vector3.Min(min, part.Min - new Vector3(part.Blend));
            max = Vector3.Max(max, part.Max + new Vector3(part.Blend));
        }
        return (min, max);
    }

    // The polynomial smooth minimum; towardsB is how much of b's colour the blend takes.
    static float SmoothMin(float a, float b, float k, out float towardsB)
    {
        if (a == float.MaxValue) { towardsB = 1f; return b; }
        if (k <= 0f) { towardsB = b < a ? 1f : 0f; return MathF.Min(a, b); }
        float h = Math.Clamp(0.5f + 0.5f * (a - b) / k, 0f, 1f);
        towardsB = h;
        return b + (a - b) * (1f - h) - k * h * (1f - h);
    }
}
