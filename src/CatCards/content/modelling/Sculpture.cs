using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// A soft solid made of rounded parts melted together (a smooth union of signed distance fields), with paint laid
/// on its surface afterwards: soft paint that fades out over its blend, and sharp-edged marks, along whose borders
/// the mesh is cut (<see cref="MarkBorders"/>) so that a stripe or a bib ends on a clean line rather than a smear
/// across one triangle. Parts join in the order they are added; paint and marks apply in their order too.
/// </summary>
public sealed class Sculpture
{
    readonly List<(SdfPart Part, bool Carved)> parts = [];
    readonly List<(SdfPart Region, bool Sharp)> paint = [];
    readonly List<SdfPart> marks = [];

    /// <summary>Adds a part to the solid.</summary>
    public Sculpture Add(SdfPart part)
    {
        parts.Add((part, false));
        return this;
    }

    /// <summary>Carves <paramref name="hollow"/> out of the solid made so far, its blend rounding the rim; the hollow takes its colour from paint or marks.</summary>
    public Sculpture Carve(SdfPart hollow)
    {
        parts.Add((hollow, true));
        return this;
    }

    /// <summary>Paints the solid's surface inside <paramref name="region"/> with the region's colour (its alpha, how strongly); its blend softens the edge.</summary>
    public Sculpture Paint(SdfPart region)
    {
        paint.Add((region, false));
        return this;
    }

    /// <summary>Marks the solid's surface inside <paramref name="region"/> with the region's colour (its alpha, how strongly), with a sharp edge.</summary>
    public Sculpture Mark(SdfPart region)
    {
        paint.Add((region, true));
        marks.Add(region);
        return this;
    }

    /// <summary>The sharp-edged marks, in the order they were laid.</summary>
    public IReadOnlyList<SdfPart> Marks => marks;

    /// <summary>The signed distance to the solid's surface at <paramref name="p"/>: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        float d = float.MaxValue;
        foreach (var (part, carved) in parts)
            d = carved ? -SmoothMin(-d, part.Distance(p), part.Blend, out _) : SmoothMin(d, part.Distance(p), part.Blend, out _);
        return d;
    }

    /// <summary>The colour of the surface near <paramref name="p"/>: the parts' colours mixed as they melt, then the paint.</summary>
    public Color ColorAt(Vector3 p) => ColorAt(p, []);

    /// <summary>
    /// The same, told whether the colour is for inside each mark (in the order of <see cref="Marks"/>), as for a
    /// vertex on a mark's border, which is on both sides; marks past the end of <paramref name="insideMarks"/> are
    /// judged at <paramref name="p"/>.
    /// </summary>
    public Color ColorAt(Vector3 p, ReadOnlySpan<bool> insideMarks)
    {
        float d = float.MaxValue;
        var colour = Vector4.One;
        foreach (var (part, carved) in parts)
        {
            if (carved) continue;
            d = SmoothMin(d, part.Distance(p), part.Blend, out float towardsPart);
            colour = Vector4.Lerp(colour, part.Color.ToVector(), towardsPart);
        }
        int mark = 0;
        foreach (var (region, sharp) in paint)
        {
            float inside;
            if (sharp)
            {
                inside = (mark < insideMarks.Length ? insideMarks[mark] : region.Distance(p) < 0f) ? 1f : 0f;
                mark++;
            }
            else
            {
                float t = Math.Clamp(0.5f - region.Distance(p) / MathF.Max(region.Blend, 1e-4f), 0f, 1f);
                inside = t * t * (3f - 2f * t);
            }
            // A see-through paint (a blush) tints the surface by its alpha and leaves it opaque.
            var target = region.Color.WithAlpha(1f).ToVector();
            colour = Vector4.Lerp(colour, target, inside * region.Color.A);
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
        foreach (var (part, carved) in parts)
        {
            if (carved) continue;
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
