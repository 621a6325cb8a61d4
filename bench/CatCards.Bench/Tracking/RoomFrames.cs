using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>One card as a room frame shows it: flat width in pixels, turn in the picture, tilt about an in-plane axis.</summary>
readonly record struct RoomCard(int Card, Point2f Centre, double Width, double Turn, double Tilt = 0, double Axis = 0);

/// <summary>
/// Frames as hard as a child's room: cards tilted about any axis, drawn in true perspective over a desk that
/// may carry printed paper, then put through what a cheap webcam and a lamp do to them (<see cref="RoomEffects"/>).
/// The desk itself only lifts a card about its bottom edge, so the cards are warped here.
/// </summary>
sealed class RoomFrames : IDisposable
{
    readonly List<(string id, Mat art)> deck;
    readonly Dictionary<Size, VirtualDesk> desks = [];
    readonly Mat[][] mips;

    public RoomFrames(List<(string id, Mat art)> deck)
    {
        this.deck = deck;
        mips = [.. deck.Select(c => Mips(c.art))];
    }

    /// <summary>
    /// Draws the cards, bottom first, over an empty desk (with paper clutter when asked) and returns each card's
    /// true corners, in the tracker's pixel-centre conventions.
    /// </summary>
    public Point2f[][] Draw(Mat frame, Size size, IReadOnlyList<RoomCard> cards, bool clutter, Random random)
    {
        if (!desks.TryGetValue(size, out var desk))
            desks[size] = desk = new VirtualDesk(deck, 11, size);
        desk.NoiseLevel = 0;
        desk.Read(frame);
        if (clutter) RoomEffects.Paper(frame, random);
        var camera = CameraIntrinsics.ForFieldOfView(size, 60);
        var truths = new Point2f[cards.Count][];
        for (int i = 0; i < cards.Count; i++)
        {
            var c = cards[i];
            var art = deck[c.Card].art;
            var corners = Corners(camera, art.Height / (double)art.Width, c);
            truths[i] = corners;
            double shown = Math.Max(Distance(corners[0], corners[1]), Distance(corners[3], corners[2]));
            // The smallest level still sharper than the screen keeps the warp from aliasing.
            var level = mips[c.Card].LastOrDefault(m => m.Width >= shown * 1.5) ?? mips[c.Card][0];
            using var h = Cv2.GetPerspectiveTransform(Outline(level.Size()), corners);
            Cv2.WarpPerspective(level, frame, h, size, InterpolationFlags.Linear, BorderTypes.Transparent);
        }
        return truths;
    }

    // The card's corners: tilted about the in-plane axis through its centre, then turned about the view
    // direction, at the depth where a flat card is `Width` pixels wide.
    static Point2f[] Corners(CameraIntrinsics camera, double aspect, RoomCard card)
    {
        double depth = camera.Focal / card.Width;
        double a = card.Axis * Math.PI / 180, t = card.Tilt * Math.PI / 180, r = card.Turn * Math.PI / 180;
        double ux = Math.Cos(a), uy = Math.Sin(a), c = Math.Cos(t), s = Math.Sin(t);
        double[] tilt =
        [
            c + ux * ux * (1 - c), ux * uy * (1 - c), uy * s,
            ux * uy * (1 - c), c + uy * uy * (1 - c), -ux * s,
            -uy * s, ux * s, c,
        ];
        double cx = (card.Centre.X - camera.Cx) / camera.Focal * depth, cy = (card.Centre.Y - camera.Cy) / camera.Focal * depth;
        var corners = new Point2f[4];
        (double x, double y)[] model = [(-0.5, -aspect / 2), (0.5, -aspect / 2), (0.5, aspect / 2), (-0.5, aspect / 2)];
        for (int i = 0; i < 4; i++)
        {
            var (mx, my) = model[i];
            double x = tilt[0] * mx + tilt[1] * my, y = tilt[3] * mx + tilt[4] * my;
            double z = depth + tilt[6] * mx + tilt[7] * my;
            double px = cx + Math.Cos(r) * x - Math.Sin(r) * y, py = cy + Math.Sin(r) * x + Math.Cos(r) * y;
            corners[i] = new Point2f((float)(camera.Focal * px / z + camera.Cx), (float)(camera.Focal * py / z + camera.Cy));
        }
        return corners;
    }

    static Point2f[] Outline(Size art) =>
        [new(-0.5f, -0.5f), new(art.Width - 0.5f, -0.5f), new(art.Width - 0.5f, art.Height - 0.5f), new(-0.5f, art.Height - 0.5f)];

    static Mat[] Mips(Mat art)
    {
        var levels = new List<Mat> { art.Clone() };
        for (int width = art.Width; width > 64; width /= 2)
            levels.Add(levels[^1].Resize(new Size(), 0.5, 0.5, InterpolationFlags.Area));
        return [.. levels];
    }

    static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    public void Dispose()
    {
        foreach (var desk in desks.Values) desk.Dispose();
        foreach (var level in mips.SelectMany(m => m)) level.Dispose();
    }
}
