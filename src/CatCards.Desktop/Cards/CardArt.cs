/*
 * Draws a card picture with OpenCV, as a BGR image built up in layers. Render seeds one random
 * generator from the card's id and passes it through the background, the scattered shapes, the
 * dots on the central disc, the cat portrait and the border. Those steps share its sequence, so
 * adding, removing or reordering a draw changes what comes after it. The layers also depend on
 * paint order, since later ones cover earlier ones. RenderWithBleed wraps Render and widens the
 * result for the printed sheet.
 */
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Draws the picture cards: deterministic, busy with seeded shapes so the tracker has plenty to hold on to.</summary>
public static class CardArt
{
    /// <summary>Width of a card picture in pixels (63 mm at 300 dpi).</summary>
    public const int Width = 744;

    /// <summary>Height of a card picture in pixels (88 mm at 300 dpi).</summary>
    public const int Height = 1039;

    /// <summary>How far the printed art runs past the cut line on every side (3 mm at 300 dpi), so a cut a little off leaves no white edge.</summary>
    public const int Bleed = 35;

    /// <summary>
    /// Width in pixels of the block strip along the card's edges; shapes, name box and badge are
    /// inset from it too.
    /// </summary>
    const int Border = 36;
    static readonly Scalar Ink = new(30, 25, 35);

    /// <summary>Renders the card as a BGR image of <see cref="Width"/> x <see cref="Height"/>; the same card always gives the same picture.</summary>
    public static Mat Render(PrintedCard card)
    {
        var (id, name, _, cat) = card;
        // Seeded from the id alone: a changed name alters only the lettering, while a changed id
        // alters the whole pattern.
        var random = new Random(StableHash.Of(id));
        var art = new Mat(Height, Width, MatType.CV_8UC3);
        DrawBackground(art, random);
        DrawShapes(art, random);

        // The disc spans y 220 to 720, leaving it clear of the name box that starts at 820.
        var centre = new Point(Width / 2, 470);
        Cv2.Circle(art, centre, 250, new Scalar(215, 240, 250), -1, LineTypes.AntiAlias);
        Cv2.Circle(art, centre, 250, Ink, 6, LineTypes.AntiAlias);
        for (int i = 0; i < 40; i++)
        {
            // The radius stays below 240 and the largest dot has radius 9, so dots reach at most
            // 249 from the centre, inside the disc's 250.
            double angle = random.NextDouble() * Math.PI * 2, radius = 150 + random.NextDouble() * 90;
            var at = new Point(centre.X + (int)(radius * Math.Cos(angle)), centre.Y + (int)(radius * Math.Sin(angle)));
            Cv2.Circle(art, at, random.Next(4, 10), RandomColour(random), -1, LineTypes.AntiAlias);
        }
        // The portrait receives the shared generator, so whatever it draws from it shifts the
        // border colours; the icon does not receive it.
        if (cat != null)
            CatPortrait.Draw(art, cat, new Point(centre.X, centre.Y - 20), 1.05, random);
        else
            CardIcon.Draw(art, id, centre, 1.0);

        DrawName(art, name);
        DrawBadge(art, id);
        DrawBorder(art, random);
        return art;
    }

    /// <summary>Renders the card with its <see cref="Bleed"/> on every side, as the printed sheet places it: the border's edge runs on outwards.</summary>
    public static Mat RenderWithBleed(PrintedCard card)
    {
        // The uncut picture is freed here; the caller owns the returned one, 744 + 2 * 35 = 814 by
        // 1039 + 2 * 35 = 1109 pixels.
        using var art = Render(card);
        return art.CopyMakeBorder(Bleed, Bleed, Bleed, Bleed, BorderTypes.Replicate);
    }

    /// <summary>
    /// Paints every row, which matters because the new Mat's pixels start out undefined.
    /// </summary>
    static void DrawBackground(Mat art, Random random)
    {
        var top = Warm(random);
        var bottom = Warm(random);
        for (int y = 0; y < Height; y++)
        {
            // Runs from 0 on the first row to exactly 1 on the last; row 519 of 1039 gives 0.5, an
            // even mix.
            double t = y / (double)(Height - 1);
            var colour = new Scalar(
                top.Val0 + (bottom.Val0 - top.Val0) * t, top.Val1 + (bottom.Val1 - top.Val1) * t, top.Val2 + (bottom.Val2 - top.Val2) * t);
            Cv2.Line(art, new Point(0, y), new Point(Width - 1, y), colour);
        }
    }

    static void DrawShapes(Mat art, Random random)
    {
        for (int i = 0; i < 260; i++)
        {
            var at = new Point(random.Next(Border, Width - Border), random.Next(Border, Height - Border));
            Cv2.Circle(art, at, random.Next(3, 8), RandomColour(random), -1, LineTypes.AntiAlias);
        }
        for (int i = 0; i < 150; i++)
        {
            var at = new Point(random.Next(Border + 10, Width - Border - 10), random.Next(Border + 10, Height - Border - 10));
            int size = random.Next(14, 48);
            var colour = RandomColour(random);
            // Only the polygons draw an angle, so the kind chosen also decides how many random
            // numbers the shape uses up.
            Point[] outline = random.Next(5) switch
            {
                0 => Polygon(at, size, 3, random.NextDouble() * Math.PI),
                1 => Polygon(at, size, 4, random.NextDouble() * Math.PI),
                2 => CardIcon.Star(at, size, size / 2),
                3 => Polygon(at, size, 6, random.NextDouble() * Math.PI),
                _ => [],
            };
            // An empty outline stands for the round kind: size 40 gives a ring of radius 20 with a
            // dot of radius 8.
            if (outline.Length == 0)
            {
                Cv2.Circle(art, at, size / 2, colour, -1, LineTypes.AntiAlias);
                Cv2.Circle(art, at, size / 2, Ink, 3, LineTypes.AntiAlias);
                Cv2.Circle(art, at, size / 5, Ink, -1, LineTypes.AntiAlias);
                continue;
            }
            Cv2.FillPoly(art, [outline], colour, LineTypes.AntiAlias);
            Cv2.Polylines(art, [outline], true, Ink, 3, LineTypes.AntiAlias);
        }
    }

    static void DrawName(Mat art, string name)
    {
        var box = new Rect(Border + 24, 820, Width - 2 * Border - 48, 150);
        Cv2.Rectangle(art, box, new Scalar(245, 250, 255), -1, LineTypes.AntiAlias);
        Cv2.Rectangle(art, box, Ink, 6, LineTypes.AntiAlias);
        const HersheyFonts font = HersheyFonts.HersheyDuplex;
        var size = Cv2.GetTextSize(name, font, 1.0, 2, out _);
        // Text width grows about linearly with scale, so one measurement at scale 1 suffices: a
        // name 400 wide there gets 584 / 400 = 1.46 and thickness 3. Short names stop at 3.2.
        double scale = Math.Min(3.2, (box.Width - 40) / (double)size.Width);
        int thickness = Math.Max(2, (int)(scale * 2.2));
        size = Cv2.GetTextSize(name, font, scale, thickness, out _);
        // PutText takes the left end of the baseline, hence half the text height is added to the
        // box's middle, not subtracted.
        var origin = new Point(box.X + (box.Width - size.Width) / 2, box.Y + (box.Height + size.Height) / 2);
        Cv2.PutText(art, name, origin, font, scale, Ink, thickness, LineTypes.AntiAlias);
    }

    static void DrawBadge(Mat art, string id)
    {
        var centre = new Point(Border + 62, Border + 62);
        Cv2.Circle(art, centre, 52, new Scalar(250, 250, 250), -1, LineTypes.AntiAlias);
        Cv2.Circle(art, centre, 52, Ink, 5, LineTypes.AntiAlias);
        // The scale is fixed, unlike the name's, so a longer id is not shrunk to fit the badge.
        var size = Cv2.GetTextSize(id, HersheyFonts.HersheyDuplex, 1.6, 4, out _);
        Cv2.PutText(art, id, new Point(centre.X - size.Width / 2, centre.Y + size.Height / 2),
            HersheyFonts.HersheyDuplex, 1.6, Ink, 4, LineTypes.AntiAlias);
    }

    // A ring of seeded coloured blocks, different on every card.
    static void DrawBorder(Mat art, Random random)
    {
        Scalar[] colours = [Ink, new Scalar(40, 60, 200), new Scalar(60, 190, 250), new Scalar(250, 250, 250)];
        // 744 / 31 = 24, so whole blocks fill the top and bottom strips exactly.
        const int step = 31;
        for (int x = 0; x < Width; x += step)
        {
            Cv2.Rectangle(art, new Rect(x, 0, step, Border), colours[random.Next(4)], -1);
            Cv2.Rectangle(art, new Rect(x, Height - Border, step, Border), colours[random.Next(4)], -1);
        }
        // The sides do not divide evenly: the last block starts at y 997 and runs to 1028, over
        // part of the bottom strip drawn before it.
        for (int y = Border; y < Height - Border; y += step)
        {
            Cv2.Rectangle(art, new Rect(0, y, Border, step), colours[random.Next(4)], -1);
            Cv2.Rectangle(art, new Rect(Width - Border, y, Border, step), colours[random.Next(4)], -1);
        }
        Cv2.Rectangle(art, new Rect(Border, Border, Width - 2 * Border, Height - 2 * Border), Ink, 4);
    }

    /// <summary>
    /// Corners lie evenly on a circle, starting at turn, in radians; offsets are truncated to whole
    /// pixels.
    /// </summary>
    static Point[] Polygon(Point centre, int radius, int corners, double turn)
    {
        var points = new Point[corners];
        for (int i = 0; i < corners; i++)
        {
            double angle = turn + i * 2 * Math.PI / corners;
            points[i] = new Point(centre.X + (int)(radius * Math.Cos(angle)), centre.Y + (int)(radius * Math.Sin(angle)));
        }
        return points;
    }

    static Scalar Warm(Random random) =>
        FromHsv(random.Next(8, 28), 60 + random.Next(60), 225 + random.Next(30));

    static Scalar RandomColour(Random random) =>
        FromHsv(random.Next(180), 150 + random.Next(105), 120 + random.Next(135));

    /// <summary>
    /// Hue follows OpenCV's 8-bit scale of 0 to 179, half the usual degrees, so the callers keep
    /// below 180. Converting a single pixel yields the colour in the BGR order the drawing calls
    /// expect.
    /// </summary>
    static Scalar FromHsv(int hue, int saturation, int value)
    {
        using var hsv = new Mat(1, 1, MatType.CV_8UC3, new Scalar(hue, saturation, value));
        using var bgr = hsv.CvtColor(ColorConversionCodes.HSV2BGR);
        var pixel = bgr.At<Vec3b>(0, 0);
        return new Scalar(pixel.Item0, pixel.Item1, pixel.Item2);
    }
}
