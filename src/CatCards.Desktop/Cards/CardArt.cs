using CatCards.Engine.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>
/// Draws the picture cards: a frame in the family's colour, the card's picture in a clean round medallion, the name
/// on a plate, and seeded paws, yarn, fish and stars round them, so every card has fine detail of its own for the
/// tracker to hold on to. The same card always gives the same picture.
/// </summary>
public static class CardArt
{
    /// <summary>Width of a card picture in pixels (63 mm at 300 dpi); the tracker's card outline is this cut line.</summary>
    public const int Width = 744;

    /// <summary>Height of a card picture in pixels (88 mm at 300 dpi).</summary>
    public const int Height = 1039;

    /// <summary>How far the printed art runs past the cut line on every side (3 mm at 300 dpi), so a cut a little off leaves no white edge.</summary>
    public const int Bleed = 35;

    /// <summary>The middle of the round picture on the card (cut at its outline).</summary>
    internal static readonly Point MedallionCentre = new(Width / 2, 440);

    /// <summary>The radius of the round picture; its picture is drawn twice this wide.</summary>
    internal const int MedallionRadius = 300;

    const int Band = 44, FieldCorner = 30, RingWidth = 14;
    static readonly Rect Plate = new(70, 778, Width - 140, 192);
    static readonly Point BadgeCentre = new(104, 104);
    const int BadgeRadius = 42;

    static readonly Scalar Outline = new(30, 25, 35);
    static readonly Scalar Ink = Bgr(Color.Hex("#5B3A29")), Cream = Bgr(Color.Hex("#FFF8EC")), White = new(255, 255, 255);

    // The app's palette (orange, coral, teal, green) and the cards' gold, sky, plum and pink.
    static readonly Scalar[] MotifColours =
        [.. new[] { "#FF9A3C", "#FF7A59", "#2EC4B6", "#5CC26B", "#F6C343", "#5FB2EC", "#A77BCA", "#F29AA6" }.Select(h => Bgr(Color.Hex(h)))];

    /// <summary>Renders the card as a BGR image of <see cref="Width"/> x <see cref="Height"/>, cut at its outline.</summary>
    public static Mat Render(PrintedCard card)
    {
        using var bled = RenderWithBleed(card);
        return bled[new Rect(Bleed, Bleed, Width, Height)].Clone();
    }

    /// <summary>Renders the card with its <see cref="Bleed"/> on every side, as the printed sheet places it.</summary>
    public static Mat RenderWithBleed(PrintedCard card)
    {
        var random = new Random(StableHash.Of(card.Id));
        var frame = Bgr(card.Frame);
        var deep = Mix(frame, new Scalar(0, 0, 0), 0.3);
        var art = new Mat(Height + 2 * Bleed, Width + 2 * Bleed, MatType.CV_8UC3, frame);
        var origin = new Point(Bleed, Bleed);
        DrawBand(art, origin, random);

        var field = new Rect(origin.X + Band, origin.Y + Band, Width - 2 * Band, Height - 2 * Band);
        RoundedBox(art, field, FieldCorner, Mix(Cream, frame, 0.14), deep, 4);
        DrawStrewn(art, origin, field, random);

        var centre = MedallionCentre + origin;
        Cv2.Circle(art, centre, MedallionRadius + RingWidth, White, -1, LineTypes.AntiAlias);
        Cv2.Circle(art, centre, MedallionRadius + RingWidth, Ink, 5, LineTypes.AntiAlias);
        if (card.Picture is { } picture)
            Blend(art, picture(2 * MedallionRadius), centre - new Point(MedallionRadius, MedallionRadius));
        else
        {
            Cv2.Circle(art, centre, MedallionRadius, Mix(Cream, frame, 0.25), -1, LineTypes.AntiAlias);
            CardIcon.Draw(art, card.Id, centre, 1.1);
        }
        Cv2.Circle(art, centre, MedallionRadius, deep, 4, LineTypes.AntiAlias);

        DrawPlate(art, new Rect(Plate.Location + origin, Plate.Size), card.Name, deep);
        DrawBadge(art, BadgeCentre + origin, card.Id, deep);
        return art;
    }

    // A row of motifs round the frame, each of its own kind, size, tilt and colour (dark, white or a palette tone) and
    // a little off the row: light and dark that survive a blurred view, and a stretch of frame unlike any other card's.
    static void DrawBand(Mat art, Point origin, Random random)
    {
        const int step = 46;
        float middle = Band / 2f;
        int across = (Width - 2 * Band) / step, down = (Height - 2 * Band) / step;
        float stepX = (Width - 2 * middle) / (across + 1), stepY = (Height - 2 * middle) / (down + 1);
        void One(float x, float y)
        {
            var at = new Point2f(origin.X + x + random.Next(-6, 7), origin.Y + y + random.Next(-4, 5));
            var fill = random.Next(2) == 0 ? Outline : White;
            CardMotifs.Draw(art, random.Next(CardMotifs.Kinds), at, random.Next(38, 46), random.Next(360), fill, Ink);
        }
        for (int i = 0; i <= across + 1; i++)
        {
            One(middle + i * stepX, middle);
            One(middle + i * stepX, Height - middle);
        }
        for (int i = 1; i <= down; i++)
        {
            One(middle, middle + i * stepY);
            One(Width - middle, middle + i * stepY);
        }
    }

    // Seeded motifs over the field, big ones first and small ones in the gaps, tucked partly under one another (each
    // overlap makes a corner no other card has) but none on the medallion, the name plate or the badge.
    static void DrawStrewn(Mat art, Point origin, Rect field, Random random)
    {
        var placed = new List<(Point2f at, float radius)>();
        for (int attempt = 0; attempt < 6000 && placed.Count < 200; attempt++)
        {
            float size = attempt < 2500 ? random.Next(30, 66) : random.Next(16, 28), radius = size * 0.5f;
            var at = new Point2f(random.Next(field.Left, field.Right), random.Next(field.Top, field.Bottom));
            var local = new Point2f(at.X - origin.X, at.Y - origin.Y);
            if (at.X - radius < field.Left + 6 || at.X + radius > field.Right - 6 || at.Y - radius < field.Top + 6 || at.Y + radius > field.Bottom - 6) continue;
            if (Distance(local, MedallionCentre) < MedallionRadius + RingWidth + 8 + radius) continue;
            if (Distance(local, BadgeCentre) < BadgeRadius + 8 + radius) continue;
            if (local.X + radius > Plate.Left - 8 && local.X - radius < Plate.Right + 8 && local.Y + radius > Plate.Top - 8 && local.Y - radius < Plate.Bottom + 8) continue;
            if (placed.Exists(p => Distance(p.at, at) < (p.radius + radius) * 0.6)) continue;
            placed.Add((at, radius));
            var fill = Shade(random);
            CardMotifs.Draw(art, SharpMostly(random), at, size, random.Next(360), fill, Outline);
        }
    }

    // The name on its plate, in the upper part: the lower part is kept for a second line under it.
    static void DrawPlate(Mat art, Rect plate, string name, Scalar deep)
    {
        RoundedBox(art, plate, 34, Cream, deep, 6);
        const HersheyFonts font = HersheyFonts.HersheyDuplex;
        var size = Cv2.GetTextSize(name, font, 1.0, 2, out _);
        double scale = Math.Min(2.6, (plate.Width - 56) / (double)size.Width);
        int thickness = Math.Max(2, (int)(scale * 2.4));
        size = Cv2.GetTextSize(name, font, scale, thickness, out _);
        var origin = new Point(plate.X + (plate.Width - size.Width) / 2, plate.Y + 62 + size.Height / 2);
        Cv2.PutText(art, name, origin, font, scale, Ink, thickness, LineTypes.AntiAlias);
    }

    static void DrawBadge(Mat art, Point centre, string id, Scalar deep)
    {
        Cv2.Circle(art, centre, BadgeRadius, White, -1, LineTypes.AntiAlias);
        Cv2.Circle(art, centre, BadgeRadius, deep, 5, LineTypes.AntiAlias);
        double scale = id.Length > 1 ? 1.3 : 1.6;
        var size = Cv2.GetTextSize(id, HersheyFonts.HersheyDuplex, scale, 3, out _);
        Cv2.PutText(art, id, new Point(centre.X - size.Width / 2, centre.Y + size.Height / 2),
            HersheyFonts.HersheyDuplex, scale, Ink, 3, LineTypes.AntiAlias);
    }

    static void RoundedBox(Mat art, Rect box, int corner, Scalar fill, Scalar edge, int line)
    {
        var outline = new List<Point>();
        foreach (var (cx, cy, from) in new[] { (box.Right - corner, box.Top + corner, 270), (box.Right - corner, box.Bottom - corner, 0), (box.Left + corner, box.Bottom - corner, 90), (box.Left + corner, box.Top + corner, 180) })
            outline.AddRange(Cv2.Ellipse2Poly(new Point(cx, cy), new Size(corner, corner), 0, from, from + 90, 5));
        var points = outline.ToArray();
        Cv2.FillPoly(art, [points], fill, LineTypes.AntiAlias);
        Cv2.Polylines(art, [points], true, edge, line, LineTypes.AntiAlias);
    }

    // Lays an RGBA picture over the (continuous) art with its top-left corner at at.
    static void Blend(Mat art, Bitmap picture, Point at)
    {
        var px = picture.Pixels;
        var bgr = art.AsSpan<byte>();
        int stride = (int)art.Step();
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int i = (y * picture.Width + x) * 4, a = px[i + 3];
                if (a == 0) continue;
                int d = (at.Y + y) * stride + (at.X + x) * 3;
                for (int c = 0; c < 3; c++) bgr[d + c] = (byte)((px[i + 2 - c] * a + bgr[d + c] * (255 - a) + 127) / 255);
            }
    }

    // Stars and fish, whose points the tracker finds again best, more often than paws and yarn.
    static int SharpMostly(Random random) => random.Next(10) switch { < 4 => 3, < 7 => 2, < 9 => 0, _ => 1 };

    // A palette colour, lighter or darker at random: many tones, so that no two motifs look alike to the tracker.
    static Scalar Shade(Random random)
    {
        var colour = MotifColours[random.Next(MotifColours.Length)];
        double t = random.NextDouble() * 0.65 - 0.15;
        return t < 0 ? Mix(colour, Ink, -t) : Mix(colour, White, t);
    }

    static double Distance(Point2f a, Point b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    static Scalar Mix(Scalar a, Scalar b, double t) =>
        new(a.Val0 + (b.Val0 - a.Val0) * t, a.Val1 + (b.Val1 - a.Val1) * t, a.Val2 + (b.Val2 - a.Val2) * t);

    static Scalar Bgr(Color c) => new(c.B * 255.0, c.G * 255.0, c.R * 255.0);
}
