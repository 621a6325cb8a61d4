/*
 * Builds the table of test conditions behind the room run, pairing a random card layout with an
 * optional effect on the drawn frame. Nothing is drawn here: the lambdas run later, once per
 * frame, when RoomRun calls Layout, has RoomFrames draw the cards, and passes the frame with the
 * cards' true corners to Effects. Layout, clutter and effects take their numbers from one shared
 * Random, so adding, removing or reordering a draw changes what follows it in that condition. Goal
 * is text for the printed table and is not compared with the result.
 */
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// One hard condition of the room run: how its cards lie, what is done to the frame after they are drawn, and
/// the share of cards the tracker must find.
/// </summary>
sealed record RoomCondition(string Name, string Goal, Size Size, Func<Random, List<RoomCard>> Layout,
    Action<Mat, Point2f[][], Random>? Effects = null, bool Clutter = false);

/// <summary>The conditions of the room run, each a single card unless it says otherwise.</summary>
static class RoomConditions
{
    static readonly Size Vga = BenchDeck.Vga;
    static readonly Size Hd = new(1280, 720);
    static readonly Size FullHd = new(1920, 1080);

    /// <summary>
    /// The position in this list matters: RoomRun adds one to its seed per entry, so inserting or
    /// moving a condition gives the ones after it other random frames. The last two numbers passed
    /// to One are the least and greatest tilt, and equal values fix it: 45, 45 tilts by exactly 45°
    /// about a random axis.
    /// </summary>
    public static IReadOnlyList<RoomCondition> All(int deckSize) =>
    [
        new("tilt 45° any axis, 160-220 px", "97%", Vga, r => One(r, deckSize, 160, 220, 45, 45)),
        new("tilt 60° any axis, 160-220 px", "90%", Vga, r => One(r, deckSize, 160, 220, 60, 60)),
        new("tilt 65° any axis, small 110-150 px", "-", Vga, r => One(r, deckSize, 110, 150, 65, 65)),
        new("card 60 px wide, flat", "-", Vga, r => One(r, deckSize, 60, 60, 0, 0)),
        new("card 80 px wide, flat", "90%", Vga, r => One(r, deckSize, 80, 80, 0, 0)),
        new("card 120 px wide, flat", "98%", Vga, r => One(r, deckSize, 120, 120, 0, 0)),
        new("small 80-120 px and tilted 16-28°", "all", Vga, r => One(r, deckSize, 80, 120, 16, 28)),
        new("motion blur 11-15 px, any angle", "95%", Vga, r => One(r, deckSize, 150, 200, 0, 15),
            (f, _, r) => Smear.Once(f, 11 + r.NextDouble() * 4, r.Next(180))),
        new("strong defocus (disc 3-4 px)", "99%", Vga, r => One(r, deckSize, 140, 220, 0, 20),
            (f, _, r) => RoomEffects.Defocus(f, 3 + r.NextDouble())),
        new("strong light gradient (x1.4 to x0.3)", "99%", Vga, r => One(r, deckSize, 140, 220, 0, 20),
            (f, _, r) => RoomEffects.Gradient(f, r.Next(360), 1.4, 0.3)),
        new("glare burning out part of the card", "-", Vga, r => One(r, deckSize, 140, 220, 0, 20),
            (f, t, r) => RoomEffects.Glare(f, Inside(t[0], r), 25 + r.Next(20))),
        new("a finger over the card", "-", Vga, r => One(r, deckSize, 140, 220, 0, 20),
            (f, t, r) => RoomEffects.Finger(f, t[0], r)),
        new("printed paper clutter around the card", "-", Vga, r => One(r, deckSize, 120, 200, 0, 25), Clutter: true),
        new("JPEG quality 30", "-", Vga, r => One(r, deckSize, 120, 200, 0, 25), (f, _, _) => RoomEffects.Jpeg(f, 30)),
        new("colour cast ±30%", "-", Vga, r => One(r, deckSize, 120, 200, 0, 25), (f, _, r) => RoomEffects.ColourCast(f, 0.3, r)),
        new("sensor noise σ 10", "-", Vga, r => One(r, deckSize, 120, 200, 0, 25), (f, _, r) => RoomEffects.Noise(f, 10, r)),
        new("combined: small, tilted, blur, light, JPEG, noise, finger, paper", "-", Vga,
            r => One(r, deckSize, 90, 180, 0, 40), Combined, Clutter: true),
        new("four cards in one frame", "98%", Vga, r => Grid(r, deckSize, Vga, 2, 2, 120, 15, 20)),
        new("three cards touching edge to edge", "p95 <= 3 px", Vga, r => Touching(r, deckSize)),
        new("eight cards flat, 640 x 480", "8 of 8", Vga, r => Grid(r, deckSize, Vga, 4, 2, Vga.Width / 5.6, 8, 0)),
        new("eight cards flat, 1280 x 720", "8 of 8", Hd, r => Grid(r, deckSize, Hd, 4, 2, Hd.Width / 5.6, 8, 0)),
        new("eight cards 138 px, 1280 x 720", "8 of 8", Hd, r => Grid(r, deckSize, Hd, 4, 2, 138, 8, 0)),
        new("sixteen cards 100 px, 1920 x 1080", "16 of 16", FullHd, r => Grid(r, deckSize, FullHd, 4, 4, 100, 8, 0)),
    ];

    /// <summary>Card-free frames: the desk with paper clutter and any of the room's effects.</summary>
    public static readonly RoomCondition CardFree = new("card-free frames with paper clutter", "0", Vga, _ => [], Combined, Clutter: true);

    /// <summary>
    /// The steps follow the path of light: the finger is in the scene, lamp and colour act on it,
    /// the lens or motion blurs the result, and noise and JPEG come last. Noise added before the
    /// blur would be smoothed away.
    /// </summary>
    static void Combined(Mat frame, Point2f[][] truths, Random random)
    {
        // Card-free frames come through here with no corners, so the length is tested before
        // truths[0] is read. With a card, about one frame in three gets a finger.
        if (truths.Length > 0 && random.Next(3) == 0) RoomEffects.Finger(frame, truths[0], random);
        RoomEffects.Gradient(frame, random.Next(360), 1.25, 0.55);
        RoomEffects.ColourCast(frame, 0.15, random);
        if (random.Next(2) == 0) Smear.Once(frame, 3 + random.NextDouble() * 6, random.Next(180));
        else RoomEffects.Defocus(frame, 1 + random.NextDouble() * 1.5);
        RoomEffects.Noise(frame, 5, random);
        RoomEffects.Jpeg(frame, 50);
    }

    /// <summary>
    /// The centre is 320, 240 give or take 60 and 40 px, which suits a 640 x 480 frame and no other
    /// size. Width and tilt are drawn even when their least and greatest values are equal.
    /// </summary>
    static List<RoomCard> One(Random r, int deckSize, double minWidth, double maxWidth, double minTilt, double maxTilt) =>
    [
        new(r.Next(deckSize), new Point2f(320 + r.Next(-60, 60), 240 + r.Next(-40, 40)), minWidth + r.NextDouble() * (maxWidth - minWidth),
            r.Next(360), minTilt + r.NextDouble() * (maxTilt - minTilt), r.NextDouble() * 360),
    ];

    // Cards in a grid of cells, each card a little turned and tilted, all different.
    static List<RoomCard> Grid(Random r, int deckSize, Size size, int columns, int rows, double width, double maxTurn, double maxTilt)
    {
        // The deck must hold at least columns * rows cards; with fewer, Distinct returns a shorter
        // array and the lookup by cards.Count below runs past its end.
        var ids = Distinct(r, deckSize, columns * rows);
        var cards = new List<RoomCard>();
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                // The middle of the cell, shifted by up to 6 px. Four columns on 1280 px give
                // centres near 160, 480, 800 and 1120.
                var centre = new Point2f((float)(size.Width * (column + 0.5) / columns + r.Next(-6, 6)),
                    (float)(size.Height * (row + 0.5) / rows + r.Next(-6, 6)));
                // Widths shrink by up to 8% and never grow, so cards stay clear of their
                // neighbours: 640 / 5.6 is about 114 px in a cell of 160 px.
                cards.Add(new RoomCard(ids[cards.Count], centre, width * (0.92 + r.NextDouble() * 0.08),
                    (r.NextDouble() * 2 - 1) * maxTurn, r.NextDouble() * maxTilt, r.NextDouble() * 360));
            }
        return cards;
    }

    // Three cards side by side in a row with no gap, the row turned a little.
    static List<RoomCard> Touching(Random r, int deckSize)
    {
        // RoomRun keys the true corners by card id, and a repeated card would make that dictionary
        // throw.
        var ids = Distinct(r, deckSize, 3);
        double width = 120 + r.Next(40), turn = r.Next(-20, 20), a = turn * Math.PI / 180;
        var centre = new Point2f(320 + r.Next(-20, 20), 240 + r.Next(-20, 20));
        // Stepping one card width along the row's own direction makes the side edges meet, because
        // the three share width and turn and have no tilt. At width 120 and turn 0 the centres lie
        // at -120, 0 and +120 px from the middle.
        return [.. Enumerable.Range(-1, 3).Select(i => new RoomCard(ids[i + 1],
            new Point2f((float)(centre.X + i * width * Math.Cos(a)), (float)(centre.Y + i * width * Math.Sin(a))), width, turn))];
    }

    /// <summary>
    /// Shuffles the deck's indices by random keys and takes the first few, so no index repeats.
    /// </summary>
    static int[] Distinct(Random r, int deckSize, int count) => [.. Enumerable.Range(0, deckSize).OrderBy(_ => r.Next()).Take(count)];

    /// <summary>
    /// Blends the four corners, which must run top left, top right, bottom right, bottom left, as
    /// RoomFrames returns them. Both shares lie between 0.2 and 0.8, which keeps the glare's centre
    /// off the card's border.
    /// </summary>
    static Point2f Inside(Point2f[] card, Random r)
    {
        double u = 0.2 + r.NextDouble() * 0.6, v = 0.2 + r.NextDouble() * 0.6;
        var top = card[0] + (card[1] - card[0]) * u;
        var bottom = card[3] + (card[2] - card[3]) * u;
        return top + (bottom - top) * v;
    }
}
