/*
 * Paints one flat, ink-edged picture onto the caller's image, picked by the card's id. A case
 * holds only coordinates and colours in design units around the centre; the local helpers scale
 * these to pixels and paint each fill before its outline. Later shapes cover earlier ones, so the
 * order of calls within a case is the layering. Ids without a case get a star, whose corners come
 * from a method that takes pixels instead of design units.
 */
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Draws the picture of a card without a cat: a lesson screen, a ball tower, a fish, a music box or a stage.</summary>
static class CardIcon
{
    /// <summary>
    /// Channels run blue, green, red, as in the other colours here.
    /// </summary>
    static readonly Scalar Ink = new(30, 25, 35);

    /// <summary>Draws the icon for the card <paramref name="id"/> centred at <paramref name="centre"/>, scaled by <paramref name="size"/>.</summary>
    public static void Draw(Mat art, string id, Point centre, double size)
    {
        // Halves round to the even number: at size 0.5 a 5-unit edge becomes 2 pixels, not 3.
        int S(double v) => (int)Math.Round(v * size);
        // Y grows downwards, so a negative y lies above the centre.
        Point P(double x, double y) => new(centre.X + S(x), centre.Y + S(y));
        void Poly(Point[] points, Scalar colour)
        {
            Cv2.FillPoly(art, [points], colour, LineTypes.AntiAlias);
            // The edge straddles the outline, so it has to follow the fill or its inner half would
            // be painted over.
            Cv2.Polylines(art, [points], true, Ink, S(5), LineTypes.AntiAlias);
        }
        void Disc(Point at, int radius, Scalar colour)
        {
            Cv2.Circle(art, at, radius, colour, -1, LineTypes.AntiAlias);
            Cv2.Circle(art, at, radius, Ink, S(5), LineTypes.AntiAlias);
        }

        switch (id)
        {
            case "V":
                Poly([P(-170, -120), P(170, -120), P(170, 110), P(-170, 110)], new Scalar(90, 60, 40));
                Poly([P(-50, -70), P(-50, 60), P(70, -5)], new Scalar(80, 210, 250));
                Poly([P(-40, 110), P(40, 110), P(70, 170), P(-70, 170)], new Scalar(120, 120, 130));
                break;
            case "B":
                Poly([P(-30, -180), P(30, -180), P(60, 190), P(-60, 190)], new Scalar(150, 110, 200));
                // Balls climb in a zigzag: (-70, 140), (70, 45), (-70, -50), (70, -145), while
                // blue rises from 60 to 210 and green falls from 200 to 80.
                for (int i = 0; i < 4; i++)
                    Disc(P((i % 2 == 0 ? -1 : 1) * 70, 140 - i * 95), S(45), new Scalar(60 + 50 * i, 200 - 40 * i, 240));
                break;
            case "F":
                Poly([P(-170, 0), P(-40, -100), P(120, -60), P(170, 0), P(120, 60), P(-40, 100)], new Scalar(60, 150, 250));
                Poly([P(-170, 0), P(-240, -80), P(-240, 80)], new Scalar(40, 110, 220));
                Disc(P(110, -15), S(16), Scalar.White);
                // Arcs from -70 to 70 degrees keep only the right-hand bulge of each ellipse,
                // which reads as scales at x = -60, -5 and 50.
                for (int i = 0; i < 3; i++)
                    Cv2.Ellipse(art, P(-60 + i * 55, 0), new Size(S(25), S(55)), 0, -70, 70, Ink, S(4), LineTypes.AntiAlias);
                break;
            case "S1":
                Poly([P(-160, 20), P(160, 20), P(160, 170), P(-160, 170)], new Scalar(60, 120, 190));
                Poly([P(-160, 20), P(-120, -30), P(200, -30), P(160, 20)], new Scalar(90, 160, 220));
                Disc(P(-40, -120), S(38), Ink);
                Cv2.Line(art, P(-8, -120), P(-8, -250), Ink, S(10), LineTypes.AntiAlias);
                Cv2.Line(art, P(-8, -250), P(70, -215), Ink, S(14), LineTypes.AntiAlias);
                break;
            case "S2":
                Poly([P(-200, -170), P(200, -170), P(200, 170), P(-200, 170)], new Scalar(40, 60, 90));
                Poly([P(-200, -170), P(-40, -170), P(-110, 170), P(-200, 170)], new Scalar(50, 40, 200));
                Poly([P(200, -170), P(40, -170), P(110, 170), P(200, 170)], new Scalar(50, 40, 200));
                Disc(P(0, 60), S(40), new Scalar(80, 220, 250));
                break;
            default:
                // The radii are scaled here because Star adds them to the centre as they are.
                Poly(Star(centre, S(170), S(70)), new Scalar(60, 210, 250));
                break;
        }
    }

    /// <summary>Corners of a five-pointed star.</summary>
    public static Point[] Star(Point centre, int outer, int inner)
    {
        var points = new Point[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step, with even steps on the outer radius
            // and odd ones on the inner.
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            int r = i % 2 == 0 ? outer : inner;
            // The casts cut towards zero: with radii 170 and 70, corner 1 lies at -54 degrees and
            // lands at (41, -56) from the centre.
            points[i] = new Point(centre.X + (int)(r * Math.Cos(angle)), centre.Y + (int)(r * Math.Sin(angle)));
        }
        return points;
    }
}
