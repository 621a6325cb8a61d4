/*
 * Builds a portrait by laying opaque and translucent shapes over each other from back to front, so
 * the order of the calls in Draw decides what stays visible. Body, ruff and ears come first and
 * the head ellipse hides their inner edges; marks, muzzle, eyes, nose and whiskers then go on top.
 * Optional colours and flags in the look switch single marks on or off. Coordinates are fixed
 * numbers on the 512-wide square, and the face is symmetric about x = 256, so a right-hand point
 * is 512 minus its left-hand x. Silhouette repeats the outline without a look.
 */
using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

// Paints one cat portrait (head and shoulders) on a 512 x 512 design square with a transparent background.
// Every breed shares the same friendly face; its look adds colours and the breed's own marks.
static class CatPainter
{
    /// <summary>
    /// Shared by Draw and Silhouette. The head spans y 110 to 414, and the ear bases, the ruff and
    /// the marks are placed to suit it, so moving it means moving them as well.
    /// </summary>
    static readonly Vector2 HeadCentre = new(256, 262), HeadRadii = new(182, 152);
    static readonly Color EyeLine = Color.Hex("#2B1D1A"), Pupil = Color.Hex("#150F0D");
    static readonly Color Blush = Color.Hex("#FF8A8A").WithAlpha(0.35f);

    public static void Draw(Painter p, CatLook look)
    {
        var fur = Paint.Linear(new Vector2(0, 120), look.FurTop, new Vector2(0, 360), look.Fur);
        Body(p, look, fur);
        // Must come after the body and before the ears and head: it covers the top of the plain
        // chest, and the head then hides all but its rim.
        if (look.RuffTips is { } tips) Ruff(p, look, tips);
        Ears(p, look);
        p.Ellipse(HeadCentre, HeadRadii, fur);
        Marks(p, look);
        Muzzle(p, look);
        Eye(p, look, 180);
        Eye(p, look, 332);
        Nose(p, look);
        p.Ellipse(new Vector2(146, 326), new Vector2(30, 17), Blush);
        p.Ellipse(new Vector2(366, 326), new Vector2(30, 17), Blush);
        Whiskers(p, look);
        if (look.Sheen) p.Ellipse(new Vector2(214, 150), new Vector2(72, 24), Color.White.WithAlpha(0.13f), -14);
    }

    static void Body(Painter p, CatLook look, Paint fur)
    {
        // The ellipse reaches down to y = 670, past the square, so the bottom edge cuts the
        // shoulders off.
        p.Ellipse(new Vector2(256, 520), new Vector2(190, 150), fur);
        p.Ellipse(new Vector2(256, 492), new Vector2(96, 84), look.Chest);
        if (look.Stripes is { } s)
            foreach (float x in new[] { 110f, 150f })
            {
                p.Line(new Vector2(x, 430), new Vector2(x + 22, 470), 12, s);
                // Mirror of the line above: 512 - (x + 22) is 490 - x, so x = 110 ends at 380.
                p.Line(new Vector2(512 - x, 430), new Vector2(490 - x, 470), 12, s);
            }
    }

    // A spiky outline behind the head: long hair, with lighter tips showing round the edge.
    static void Ruff(Painter p, CatLook look, Color tips)
    {
        // The tip-coloured shape is 16 wider on each side than the fur shape laid over it, which
        // leaves the tips as a rim. The third shape repeats the chest with a ragged edge.
        p.Polygon(Spiky(new Vector2(256, 290), new Vector2(214, 178), 26, 0.13f), tips);
        p.Polygon(Spiky(new Vector2(256, 292), new Vector2(198, 164), 26, 0.12f), look.Fur);
        p.Polygon(Spiky(new Vector2(256, 420), new Vector2(130, 70), 14, 0.2f), look.Chest);
    }

    static Vector2[] Spiky(Vector2 centre, Vector2 radii, int spikes, float depth)
    {
        var points = new Vector2[spikes * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Two points per spike at steps of π / spikes make one full turn. Even points lie on
            // the full radius and odd ones are pulled in by depth: 26 spikes give 52 points, and a
            // depth of 0.13 puts the odd ones at 0.87.
            float a = MathF.PI * i / spikes;
            float r = i % 2 == 0 ? 1f : 1f - depth;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y) * r;
        }
        return points;
    }

    static void Ears(Painter p, CatLook look)
    {
        var outer = look.Points ?? look.FurTop;
        foreach (bool left in new[] { true, false })
        {
            p.Polygon([Side(left, 94, 214), Side(left, 114, 50), Side(left, 232, 126)], outer);
            p.Polygon([Side(left, 124, 176), Side(left, 134, 88), Side(left, 204, 136)], look.EarInner);
        }
    }

    // A point of the left half, or its mirror image on the right.
    static Vector2 Side(bool left, float x, float y) => new(left ? x : 512 - x, y);

    static void Marks(Painter p, CatLook look)
    {
        // The mask fades to its own colour at zero alpha by 128 from the centre. The ellipse is
        // only 96 high, so it ends above and below before the fade is complete.
        if (look.Points is { } mask)
            p.Ellipse(new Vector2(256, 284), new Vector2(128, 96), Paint.Radial(new Vector2(256, 284), 128, mask, mask.WithAlpha(0f)));
        if (look.Stripes is { } s)
        {
            // These five points draw the forehead M; the three short lines above it and the
            // mirrored cheek bars complete the tabby marks.
            p.Polyline([new(204, 198), new(222, 148), new(256, 178), new(290, 148), new(308, 198)], 12, s);
            p.Line(new Vector2(256, 116), new Vector2(256, 150), 10, s);
            p.Line(new Vector2(228, 120), new Vector2(236, 146), 8, s);
            p.Line(new Vector2(284, 120), new Vector2(276, 146), 8, s);
            foreach (var (a, b) in new[] { (new Vector2(80, 246), new Vector2(138, 262)), (new Vector2(82, 284), new Vector2(136, 292)), (new Vector2(96, 322), new Vector2(142, 318)) })
            {
                p.Line(a, b, 12, s);
                p.Line(new Vector2(512 - a.X, a.Y), new Vector2(512 - b.X, b.Y), 12, s);
            }
        }
        // Runs from the forehead to just below the head in the muzzle's colour, so the muzzle
        // painted next merges with it.
        if (look.Pattern == CatPattern.Bicolour)
            p.Polygon([new(256, 170), new(292, 236), new(350, 312), new(306, 424), new(206, 424), new(162, 312), new(220, 236)], look.Muzzle);
    }

    static void Muzzle(Painter p, CatLook look)
    {
        p.Ellipse(new Vector2(226, 324), new Vector2(46, 36), look.Muzzle);
        p.Ellipse(new Vector2(286, 324), new Vector2(46, 36), look.Muzzle);
        p.Ellipse(new Vector2(256, 354), new Vector2(36, 22), look.Muzzle);
    }

    /// <summary>
    /// Ellipses shrink from the rim (49 x 53) through the dark line (43 x 47) to the iris (38 x
    /// 42), so each shows as a thin ring round the next.
    /// </summary>
    static void Eye(Painter p, CatLook look, float x)
    {
        var c = new Vector2(x, 262);
        if (look.EyeRim is { } rim) p.Ellipse(c, new Vector2(49, 53), rim);
        p.Ellipse(c, new Vector2(43, 47), EyeLine);
        // The fourth factor stays 1 so that only the colour darkens, not the opacity.
        var dark = Color.FromVector(look.Eyes.ToVector() * new Vector4(0.7f, 0.7f, 0.7f, 1f));
        p.Ellipse(c, new Vector2(38, 42), Paint.Linear(c - new Vector2(0, 40), dark, c + new Vector2(0, 36), look.Eyes));
        p.Ellipse(c + new Vector2(0, 2), new Vector2(15, 31), Pupil);
        // The highlights have the same offsets in both eyes, not mirrored ones, as if lit from one
        // side.
        p.Circle(c + new Vector2(13, -17), 11, Color.White);
        p.Circle(c + new Vector2(-13, 15), 5, Color.White.WithAlpha(0.8f));
    }

    static void Nose(Painter p, CatLook look)
    {
        p.Polygon([new(236, 298), new(276, 298), new(256, 320)], look.Nose);
        // Rounds off the triangle's lower tip.
        p.Circle(new Vector2(256, 316), 5, look.Nose);
        p.Polyline([new(228, 338), new(242, 343), new(256, 332), new(270, 343), new(284, 338)], 5, look.Mouth);
        p.Line(new Vector2(256, 318), new Vector2(256, 332), 5, look.Mouth);
    }

    static void Whiskers(Painter p, CatLook look)
    {
        var w = look.Whisker.WithAlpha(0.85f);
        foreach (var (a, b) in new[] { (new Vector2(190, 324), new Vector2(82, 306)), (new Vector2(190, 334), new Vector2(78, 338)), (new Vector2(192, 344), new Vector2(88, 370)) })
        {
            p.Line(a, b, 3.5f, w);
            p.Line(new Vector2(512 - a.X, a.Y), new Vector2(512 - b.X, b.Y), 3.5f, w);
        }
    }

    // The locked look of a collection slot: a plain cat shape with a padlock, in white so that the slot tints it.
    public static void Silhouette(Painter p)
    {
        // Body, ears and head repeat the numbers used for a real portrait; change them together or
        // the locked shape no longer matches the cat.
        p.Ellipse(new Vector2(256, 520), new Vector2(190, 150), Color.White);
        foreach (bool left in new[] { true, false })
        {
            p.Polygon([Side(left, 94, 214), Side(left, 114, 50), Side(left, 232, 126)], Color.White);
        }
        p.Ellipse(HeadCentre, HeadRadii, Color.White);
        var shade = new Color(0.62f, 0.62f, 0.62f);
        p.Ring(new Vector2(256, 250), 42, 20, shade);
        // Covers the lower half of the ring, leaving the upper half as the shackle.
        p.RoundRect(new Vector2(196, 250), new Vector2(120, 96), 18, shade);
        p.Circle(new Vector2(256, 290), 12, Color.White);
        p.Line(new Vector2(256, 292), new Vector2(256, 318), 10, Color.White);
    }
}
