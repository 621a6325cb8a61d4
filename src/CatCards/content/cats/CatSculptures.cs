using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Rendering;
using static CatCards.Content.Modelling.SdfPart;

namespace CatCards.Content.Cats;

/// <summary>
/// The soft solids of one breed's cat, each in the space of the skeleton joint that carries it: the body under
/// "Bip001", the head (skull, cheeks, muzzle and ears in one piece) under "Head", a thick curled tail under "Tail",
/// and a front and a back leg. The coat is painted onto the surfaces, with sharp-edged markings; the ears are hollowed.
/// </summary>
public static class CatSculptures
{
    static readonly Color White = Color.Hex("#FAF8F4");

    /// <summary>How far the body rides below the ordinary height for <paramref name="look"/>'s legs.</summary>
    public static float Drop(CatLook look) => (1f - look.Legs) * 0.09f;

    /// <summary>Where "Head" sits under "Bip001".</summary>
    public static Vector3 HeadPivot(CatLook look) => new(0, 0.125f * MathF.Min(look.Fluff, 1.2f) - Drop(look), 0.092f);

    /// <summary>The body: torso, chest, haunches and the neck up into the head, with a ruff on long-haired cats.</summary>
    public static Sculpture Body(CatLook look)
    {
        float c = look.Chunk, f = MathF.Sqrt(look.Fluff), y = 0.035f - Drop(look);
        var neck = HeadPivot(look);
        var s = new Sculpture()
            .Add(Ellipsoid(new(0, y, -0.01f), new(0.07f * c * f, 0.066f * f, 0.095f), look.Fur, 0f))
            .Add(Ellipsoid(new(0, y + 0.015f, 0.05f), new(0.058f * c * f, 0.064f * f, 0.055f), look.Chest, 0.04f))
            .Add(Capsule(new(0, y + 0.03f, 0.07f), neck - new Vector3(0, 0.02f, 0.01f), 0.045f * c * f, 0.04f * c, look.Fur, 0.03f));
        foreach (var x in Sides)
            s.Add(Ellipsoid(new(0.04f * x * c, y - 0.01f, -0.06f), new Vector3(0.042f, 0.052f, 0.05f) * f, look.Fur, 0.035f));
        if (look.Fluff >= 1.3f)
        {
            var ruff = look.RuffTips ?? look.Chest;
            s.Add(Ellipsoid(new(0, y + 0.05f, 0.085f), new(0.07f * c * f, 0.055f * f, 0.045f * f), ruff, 0.03f));
            foreach (var x in Sides)
                s.Add(Ellipsoid(new(0.05f * x * c, y + 0.07f, 0.08f), new Vector3(0.035f, 0.04f, 0.035f) * f, ruff, 0.025f));
        }
        s.Paint(Ellipsoid(new(0, y + 0.07f, -0.01f), new(0.055f * c, 0.035f, 0.13f), look.FurTop, 0.04f));
        s.Paint(Ellipsoid(new(0, y - 0.06f, 0.02f), new(0.05f * c, 0.04f, 0.1f), look.Chest, 0.03f));
        switch (look.Pattern)
        {
            case CatPattern.Tabby:
                for (int i = 0; i < 5; i++)
                    s.Mark(Ellipsoid(new(0, y + 0.06f, -0.085f + 0.035f * i), new(0.1f * c, 0.045f, 0.009f), look.Marking, 0f, new(-15, 0, 0)));
                break;
            case CatPattern.Bicolour:
                // A crisp white bib from the throat down over the chest and belly.
                s.Mark(Ellipsoid(new(0, y - 0.005f, 0.075f), new(0.06f * c, 0.075f, 0.06f), look.Marking, 0f));
                s.Mark(Capsule(new(0, y + 0.035f, 0.1f), neck - new Vector3(0, 0.03f, -0.02f), 0.03f * c, 0.026f * c, look.Marking, 0f));
                s.Mark(Ellipsoid(new(0, y - 0.055f, 0f), new(0.05f * c, 0.03f, 0.09f), look.Marking, 0f));
                break;
        }
        return s;
    }

    /// <summary>The head, facing +Z: a big round skull with cheeks, a muzzle (short on flat-faced breeds) and the ears.</summary>
    public static Sculpture Head(CatLook look)
    {
        float c = look.Chunk, e = look.Ears * 1.15f, cheek = MathF.Sqrt(look.Fluff * c), face = look.Face;
        var points = look.Pattern == CatPattern.Points;
        var s = new Sculpture()
            .Add(Ellipsoid(Vector3.Zero, new(0.082f * c, 0.072f, 0.07f), look.Fur, 0f));
        foreach (var x in Sides)
            s.Add(Ellipsoid(new(0.04f * x * c, -0.026f, 0.022f), new Vector3(0.044f, 0.036f, 0.038f) * cheek, look.Fur, 0.03f));
        foreach (var x in Sides)
            s.Add(Ellipsoid(new(0.015f * x, -0.03f, 0.045f + 0.018f * face), new(0.02f, 0.016f, 0.016f), look.Muzzle, 0.015f));
        s.Add(Ellipsoid(new(0, -0.046f, 0.04f + 0.012f * face), new(0.016f, 0.011f, 0.013f), look.Muzzle, 0.012f));
        var earColour = points ? look.Marking : look.FurTop;
        var ears = new List<(Vector3 at, Vector3 tip)>();
        foreach (var x in Sides)
        {
            var baseAt = new Vector3(0.046f * x * c, 0.04f, -0.008f);
            var tip = baseAt + new Vector3(0.018f * x, 0.058f, -0.006f) * e;
            s.Add(Capsule(baseAt, tip, 0.028f * e, 0.004f, earColour, 0.012f));
            ears.Add((baseAt, tip));
        }

        // Painted as the card paints the face: crown, then the breed's marks, then the muzzle on top.
        s.Paint(Ellipsoid(new(0, 0.062f, -0.01f), new(0.07f * c, 0.03f, 0.07f), look.FurTop, 0.035f));
        switch (look.Pattern)
        {
            case CatPattern.Points:
                s.Paint(Ellipsoid(new(0, -0.018f, 0.06f), new(0.055f * c, 0.042f, 0.045f), look.Marking, 0.03f));
                break;
            case CatPattern.Bicolour:
                s.Mark(Capsule(new(0, 0.07f, 0.03f), new(0, -0.04f, 0.07f), 0.01f, 0.042f, look.Muzzle, 0f));
                s.Mark(Ellipsoid(new(0, -0.06f, 0.04f), new(0.05f * c, 0.03f, 0.04f), look.Muzzle, 0f));
                break;
            case CatPattern.Shaded:
                // Light tips where the long hair stands out: the cheek ruffs and the crown's edge.
                foreach (var x in Sides)
                    s.Paint(Ellipsoid(new(0.085f * x * c, -0.035f, 0.01f), new Vector3(0.03f, 0.03f, 0.035f) * cheek, look.Marking.WithAlpha(0.85f), 0.012f));
                break;
            case CatPattern.Tabby:
                Vector3[] m = [new(-0.03f, 0.022f, 0.06f), new(-0.017f, 0.05f, 0.055f), new(0, 0.03f, 0.066f), new(0.017f, 0.05f, 0.055f), new(0.03f, 0.022f, 0.06f)];
                for (int i = 0; i < m.Length - 1; i++) s.Mark(Capsule(m[i], m[i + 1], 0.006f, 0.006f, look.Marking, 0f));
                s.Mark(Capsule(new(0, 0.045f, 0.06f), new(0, 0.07f, 0.03f), 0.0055f, 0.0055f, look.Marking, 0f));
                foreach (var x in Sides)
                    for (int i = 0; i < 3; i++)
                        s.Mark(Capsule(new(0.065f * x * c, -0.005f - 0.016f * i, 0.03f), new(0.09f * x * c, -0.01f - 0.016f * i, -0.005f), 0.0055f, 0.004f, look.Marking, 0f));
                break;
        }
        foreach (var x in Sides)
            s.Mark(Ellipsoid(new(0.015f * x, -0.03f, 0.05f + 0.018f * face), new(0.024f, 0.019f, 0.02f), look.Muzzle, 0f));
        foreach (var ((baseAt, tip), x) in ears.Zip(Sides))
        {
            // A pink hollow scooped from the front of each ear, from above the skull to short of the tip, with a rim all round.
            var along = tip - baseAt;
            var hollow = Capsule(baseAt + along * 0.3f + new Vector3(-0.002f * x, 0, 0.019f * e), baseAt + along * 0.8f + new Vector3(-0.001f * x, 0, 0.007f * e),
                0.015f * e, 0.003f * e, look.EarInner, 0.004f);
            s.Carve(hollow);
            s.Mark(hollow with { Radii = hollow.Radii + new Vector3(0.0025f, 0.0025f, 0) });
        }
        return s;
    }

    /// <summary>The tail along its joint's +Y: thick at the root (thicker with long hair), curling at the tip.</summary>
    public static Sculpture Tail(CatLook look)
    {
        float f = look.Fluff;
        var colour = look.Points ?? look.Fur;
        Vector3[] spine = [new(0, -0.01f, 0), new(0, 0.05f, -0.012f), new(0, 0.095f, -0.006f), new(0, 0.125f, 0.016f), new(0, 0.136f, 0.042f)];
        float[] radius = [0.024f * f, 0.023f * f, 0.021f * f, 0.019f * f, 0.016f * f];
        var s = new Sculpture();
        for (int i = 0; i < spine.Length - 1; i++)
            s.Add(Capsule(spine[i], spine[i + 1], radius[i], radius[i + 1], colour, 0.01f));
        if (look.Pattern == CatPattern.Tabby)
            for (int i = 1; i < 5; i++)
                s.Mark(Ellipsoid(new(0, 0.028f * i, -0.008f), new(0.05f, 0.006f, 0.05f), look.Marking, 0f));
        if (look.Pattern == CatPattern.Shaded)
            s.Paint(Ellipsoid(spine[^1], new Vector3(0.04f) * f, look.Marking, 0.03f));
        return s;
    }

    /// <summary>A leg hanging from its joint down to the ground, <paramref name="front"/> or back (the back one has a thigh).</summary>
    public static Sculpture Leg(CatLook look, bool front)
    {
        float r = 0.021f * MathF.Sqrt(look.Fluff * look.Chunk), ground = -CatModel.HipHeight;
        bool points = look.Pattern == CatPattern.Points, white = points || look.Pattern == CatPattern.Bicolour;
        var limb = points ? look.Marking : look.Fur;
        var s = new Sculpture()
            .Add(Capsule(new(0, 0.01f, 0), new(0, ground + 0.02f, front ? 0.004f : -0.004f), r, r * 0.85f, limb, 0f))
            .Add(Ellipsoid(new(0, ground + 0.012f, 0.01f), new Vector3(0.025f, 0.015f, 0.03f) * MathF.Sqrt(look.Chunk), white ? White : limb, 0.015f));
        if (!front) s.Add(Ellipsoid(new(0, -0.01f, -0.01f), new(r * 1.4f, 0.045f, 0.042f), limb, 0.02f));
        // White socks up to the wrist (the back ones up to the hock), with a clean edge.
        if (look.Pattern == CatPattern.Bicolour) s.Mark(Ellipsoid(new(0, ground, 0.008f), new(0.045f, front ? 0.05f : 0.06f, 0.05f), White, 0f));
        return s;
    }

    /// <summary>The "w" mouth under the nose, in the head's space, as one mesh's parts (it needs no outline).</summary>
    public static IEnumerable<MeshMerge.Part> Mouth(CatLook look)
    {
        float face = look.Face, mouthZ = 0.059f + 0.018f * face, noseZ = 0.069f + 0.008f * face;
        var middle = new Vector3(0, -0.033f, mouthZ + 0.001f);
        yield return Stroke(look.Mouth, new(0, -0.021f, noseZ - 0.004f), middle, 0.0045f);
        foreach (var x in Sides)
        {
            // The portrait's mouth: down from the middle to a dip under each muzzle pad, then up a little.
            var dip = new Vector3(0.0105f * x, -0.0405f, mouthZ + 0.002f);
            yield return Stroke(look.Mouth, middle, dip, 0.0052f);
            yield return Stroke(look.Mouth, dip, new(0.0205f * x, -0.0345f, mouthZ - 0.002f), 0.0052f);
        }
    }

    /// <summary>How thick a whisker is, in the head's space.</summary>
    public const float WhiskerWidth = 0.0026f;

    /// <summary>Three whiskers each side of the muzzle, in the head's space, as one mesh's parts.</summary>
    public static IEnumerable<MeshMerge.Part> Whiskers(CatLook look)
    {
        float c = look.Chunk, face = look.Face;
        foreach (var x in Sides)
            for (int i = 0; i < 3; i++)
                yield return new(Needle, look.Whisker, new(0.058f * x * c, -0.03f + 0.007f * (1 - i), 0.046f + 0.014f * face),
                    new(0, 20 * x, 90 + (i - 1) * 10 * x), new(WhiskerWidth, 0.075f, WhiskerWidth));
    }

    // A needle from a to b in the face's plane (turned about Z only), overlapping its neighbours at the joints.
    static MeshMerge.Part Stroke(Color colour, Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        float turn = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
        return new(Needle, colour, (a + b) / 2, new(0, 0, turn), new(thickness, new Vector2(d.X, d.Y).Length() / 2 + thickness * 1.3f, thickness));
    }

    static readonly float[] Sides = [-1f, 1f];

    // A few pixels thick on screen: a ball of few faces stretched to a needle tapers like a whisker for a fraction of a capsule's faces.
    static readonly Mesh Needle = Facets.Ball(5, 4);
}
