/*
 * Paints a cat back to front: tail, body, ears, head, face and paws, each layer hiding the joins
 * of the one before. Positions are design units around the given centre, scaled to pixels by two
 * local helpers. The cat's flags choose which markings are added between a part's fill and the
 * features above it. The random generator decides only the side of the tail and the tilt of the
 * head, so a generator in the same state gives the same picture.
 */
using CatCards.Engine.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Draws a simple friendly sitting cat from ellipses and polygons in its breed's colours.</summary>
static class CatPortrait
{
    static readonly Scalar Ink = new(30, 25, 35);
    /// <summary>
    /// Blue, green, red order: the 245 is the red channel.
    /// </summary>
    static readonly Scalar Pink = new(170, 150, 245);

    /// <summary>Draws <paramref name="cat"/> centred at <paramref name="centre"/>, scaled by <paramref name="size"/>.</summary>
    public static void Draw(Mat art, CardCat cat, Point centre, double size, Random random)
    {
        Scalar fur = Bgr(cat.Fur), marks = Bgr(cat.Marks), eyes = Bgr(cat.Eyes);
        int S(double v) => (int)Math.Round(v * size);
        Point P(double x, double y) => new(centre.X + S(x), centre.Y + S(y));
        // This is the first of two draws from the generator, the head's tilt being the second.
        // Adding or reordering draws changes the cats that a given seed yields.
        int side = random.Next(2) == 0 ? -1 : 1;

        // Tail first so the body covers its root.
        var tail = new[] { P(side * 60, 150), P(side * 150, 120), P(side * 170, 40), P(side * 140, -10) };
        // A wide ink stroke under a narrower fur stroke leaves a rim of (34 - 24) / 2 = 5 units on
        // both sides.
        Cv2.Polylines(art, [tail], false, Ink, S(34), LineTypes.AntiAlias);
        Cv2.Polylines(art, [tail], false, fur, S(24), LineTypes.AntiAlias);

        var body = new RotatedRect(new Point2f(centre.X, centre.Y + S(95)), new Size2f(S(230), S(210)), 0);
        Cv2.Ellipse(art, body, fur, -1, LineTypes.AntiAlias);
        Cv2.Ellipse(art, body, Ink, S(5), LineTypes.AntiAlias);
        // The patch spans y 35 to 185 within a body of -10 to 200, so it leaves the body's outline
        // untouched although it is drawn after it.
        if (cat.WhitePatches)
            Cv2.Ellipse(art, new RotatedRect(new Point2f(centre.X, centre.Y + S(110)), new Size2f(S(120), S(150)), 0),
                marks, -1, LineTypes.AntiAlias);

        // Mirrored by the sign of ear. Both ears come before the head, whose oval covers the lower
        // edge of the triangles.
        foreach (int ear in new[] { -1, 1 })
        {
            var outer = new[] { P(ear * 95, -60), P(ear * 80, -175), P(ear * 20, -105) };
            var inner = new[] { P(ear * 80, -75), P(ear * 74, -145), P(ear * 38, -102) };
            Cv2.FillPoly(art, [outer], fur, LineTypes.AntiAlias);
            Cv2.Polylines(art, [outer], true, Ink, S(5), LineTypes.AntiAlias);
            Cv2.FillPoly(art, [inner], Pink, LineTypes.AntiAlias);
        }

        // The upper bound is exclusive, so the tilt is -8 to 8 degrees. It turns the head's oval
        // only; ears and features stay upright.
        var head = new RotatedRect(new Point2f(centre.X, centre.Y - S(40)), new Size2f(S(220), S(180)), random.Next(-8, 9));
        Cv2.Ellipse(art, head, fur, -1, LineTypes.AntiAlias);
        if (cat.WhitePatches)
            Cv2.Ellipse(art, new RotatedRect(new Point2f(centre.X, centre.Y - S(5)), new Size2f(S(120), S(90)), 0),
                marks, -1, LineTypes.AntiAlias);
        // Stripes take precedence over the forehead mask, and the mask appears only without white
        // patches. A cat with both flags gets stripes and a white face, all in the marking colour.
        if (cat.Stripes)
            for (int i = -1; i <= 1; i++)
                Cv2.Line(art, P(i * 28, -125), P(i * 20, -95), marks, S(12), LineTypes.AntiAlias);
        else if (!cat.WhitePatches)
            Cv2.Ellipse(art, new RotatedRect(new Point2f(centre.X, centre.Y - S(105)), new Size2f(S(90), S(30)), 0),
                marks, -1, LineTypes.AntiAlias);
        // Drawn after the markings, as the rounded ends of the stripes reach the head's edge.
        Cv2.Ellipse(art, head, Ink, S(5), LineTypes.AntiAlias);

        foreach (int eye in new[] { -1, 1 })
        {
            // From here white, iris, slit pupil, glint and outline are stacked in that order, each
            // smaller oval leaving a ring of the last.
            var eyeBox = new RotatedRect(new Point2f(centre.X + S(eye * 45), centre.Y - S(50)), new Size2f(S(46), S(52)), 0);
            Cv2.Ellipse(art, eyeBox, new Scalar(250, 250, 250), -1, LineTypes.AntiAlias);
            Cv2.Ellipse(art, new RotatedRect(eyeBox.Center, new Size2f(S(36), S(44)), 0), eyes, -1, LineTypes.AntiAlias);
            Cv2.Ellipse(art, new RotatedRect(eyeBox.Center, new Size2f(S(12), S(36)), 0), Ink, -1, LineTypes.AntiAlias);
            // The 8 is not multiplied by eye, so both glints sit to the right of their pupils, as
            // if lit from one side. The radius stays at least 1 at tiny sizes.
            Cv2.Circle(art, P(eye * 45 + 8, -62), Math.Max(1, S(6)), Scalar.White, -1, LineTypes.AntiAlias);
            Cv2.Ellipse(art, eyeBox, Ink, S(3), LineTypes.AntiAlias);
        }

        var nose = new[] { P(-14, -18), P(14, -18), P(0, -4) };
        Cv2.FillPoly(art, [nose], Pink, LineTypes.AntiAlias);
        // With y downwards, 0 to 180 degrees is the lower half of the ellipse. The two arcs meet
        // at x = 0 under the nose and form the mouth.
        Cv2.Ellipse(art, P(-12, -2), new Size(S(12), S(10)), 0, 0, 180, Ink, S(3), LineTypes.AntiAlias);
        Cv2.Ellipse(art, P(12, -2), new Size(S(12), S(10)), 0, 0, 180, Ink, S(3), LineTypes.AntiAlias);
        // The outer ends spread more than the inner ones (22 units apart against 8), so the three
        // whiskers fan out.
        foreach (int whisker in new[] { -1, 1 })
            for (int i = -1; i <= 1; i++)
                Cv2.Line(art, P(whisker * 40, -10 + i * 8), P(whisker * 125, -20 + i * 22), Ink, S(3), LineTypes.AntiAlias);

        // Last, because the paws overlap the body's lower edge at y = 200.
        foreach (int paw in new[] { -1, 1 })
        {
            var pawBox = new RotatedRect(new Point2f(centre.X + S(paw * 50), centre.Y + S(195)), new Size2f(S(70), S(40)), 0);
            Cv2.Ellipse(art, pawBox, cat.WhitePatches ? marks : fur, -1, LineTypes.AntiAlias);
            Cv2.Ellipse(art, pawBox, Ink, S(4), LineTypes.AntiAlias);
        }
    }

    /// <summary>
    /// Reorders the channels for OpenCV and scales them, so a component of 1 becomes 255.
    /// </summary>
    static Scalar Bgr(Color c) => new(c.B * 255.0, c.G * 255.0, c.R * 255.0);
}
