/*
 * Draws one motif from coordinates in which 1 equals the requested size, with the origin at the
 * motif's centre. One local function turns, scales and shifts every position, so the parts of a
 * motif stay together at any angle. Filled parts are edged at once, so a later part hides the
 * edges of those beneath it. Kinds other than 0, 1 and 2 all end in the star.
 */
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>The small themed shapes strewn over a card: paw prints, balls of yarn, fish and stars.</summary>
static class CardMotifs
{
    /// <summary>How many kinds of motif there are.</summary>
    public const int Kinds = 4;

    /// <summary>
    /// Draws motif <paramref name="kind"/> (0 … <see cref="Kinds"/> − 1) about <paramref name="size"/> pixels across,
    /// turned by <paramref name="degrees"/>, filled with <paramref name="fill"/> and edged with <paramref name="edge"/>.
    /// </summary>
    public static void Draw(Mat art, int kind, Point2f centre, float size, float degrees, Scalar fill, Scalar edge)
    {
        double turn = degrees * Math.PI / 180, cos = Math.Cos(turn), sin = Math.Sin(turn);
        // Turns first, then scales and shifts. With 90 degrees and size 100, (0.5, 0) lands 50
        // pixels below the centre, so positive angles run clockwise on screen.
        Point2f At(double x, double y) => new((float)(centre.X + (x * cos - y * sin) * size), (float)(centre.Y + (x * sin + y * cos) * size));
        // In pixels and not scaled, so small motifs have relatively heavier edges.
        int line = 3;
        void Oval(double x, double y, double w, double h, double tilt)
        {
            // At moves only the oval's centre; the box needs the motif's angle as well, or the
            // oval would stay upright while its place turned.
            var box = new RotatedRect(At(x, y), new Size2f(w * size, h * size), (float)(degrees + tilt));
            Cv2.Ellipse(art, box, fill, -1, LineTypes.AntiAlias);
            Cv2.Ellipse(art, box, edge, line, LineTypes.AntiAlias);
        }
        void Shape(Point[] outline)
        {
            Cv2.FillPoly(art, [outline], fill, LineTypes.AntiAlias);
            Cv2.Polylines(art, [outline], true, edge, line, LineTypes.AntiAlias);
        }
        Point Whole(Point2f p) => new((int)Math.Round(p.X), (int)Math.Round(p.Y));

        switch (kind)
        {
            case 0:
                Oval(0, 0.2, 0.52, 0.44, 0);
                // The tilt follows x, so the toes lean outwards: 14.4 degrees for the outer pair
                // and 5.2 for the inner.
                foreach (var (x, y) in new[] { (-0.36, -0.12), (-0.13, -0.32), (0.13, -0.32), (0.36, -0.12) })
                    Oval(x, y, 0.2, 0.26, x * 40);
                break;
            case 1:
                Oval(0, 0, 0.8, 0.8, 0);
                // This overload takes half-axes, unlike the full widths in Oval: 0.38 here nearly
                // fills the ball's radius of 0.4.
                foreach (double bend in new[] { -0.18, 0.0, 0.18 })
                    Cv2.Ellipse(art, Whole(At(bend, 0)), new Size(size * 0.16, size * 0.38), degrees + 25, 0, 360, edge, 1, LineTypes.AntiAlias);
                Cv2.Polylines(art, [new[] { Whole(At(0.38, 0.2)), Whole(At(0.52, 0.42)), Whole(At(0.4, 0.5)), Whole(At(0.55, 0.62)) }], false, edge, line, LineTypes.AntiAlias);
                break;
            case 2:
                // The tail goes first so that the body, which reaches x = 0.26, covers its tip at
                // 0.2.
                Shape([Whole(At(0.2, 0)), Whole(At(0.5, -0.26)), Whole(At(0.46, 0)), Whole(At(0.5, 0.26))]);
                Oval(-0.1, 0, 0.72, 0.42, 0);
                // The eye keeps a radius of 2 pixels on motifs too small for 5 percent to give
                // more.
                Cv2.Circle(art, Whole(At(-0.28, -0.04)), Math.Max(2, (int)(size * 0.05)), edge, -1, LineTypes.AntiAlias);
                break;
            default:
                var star = new Point[10];
                for (int i = 0; i < 10; i++)
                {
                    // An outer radius of 0.5 makes the star about one size across, and the first
                    // corner points up before the turn.
                    double a = -Math.PI / 2 + i * Math.PI / 5, r = i % 2 == 0 ? 0.5 : 0.22;
                    star[i] = Whole(At(r * Math.Cos(a), r * Math.Sin(a)));
                }
                Shape(star);
                break;
        }
    }
}
