using CatCards.Desktop.Cameras;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Cameras;

public sealed class VirtualDeskTests : IDisposable
{
    private readonly Mat art = CardArt.Render("B", "Ball Tower", 0);

    [Fact]
    public void Frames_are_1280_by_720_and_repeat_for_the_same_seed()
    {
        using var a = new VirtualDesk([("B", art)], 9);
        using var b = new VirtualDesk([("B", art)], 9);
        a.Place(new PlacedCard("B", new Point2f(600, 400), 30, 20));
        b.Place(new PlacedCard("B", new Point2f(600, 400), 30, 20));
        using var fa = new Mat();
        using var fb = new Mat();
        a.Read(fa);
        b.Read(fb);

        Assert.Equal(new Size(1280, 720), fa.Size());
        Assert.Equal(0, Cv2.Norm(fa, fb, NormTypes.L1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 0)]
    [InlineData(-70, 45)]
    [InlineData(200, 60)]
    public void The_card_centre_appears_where_it_was_placed_and_tilt_lifts_the_top_edge(double turn, double tilt)
    {
        using var desk = new VirtualDesk([("B", art)]);
        var centre = new Point2f(500, 300);
        desk.Place(new PlacedCard("B", centre, turn, tilt));

        var truth = desk.GroundTruth("B")!;

        var c = truth.Corners;
        var middle = Intersect(c[0], c[2], c[1], c[3]);
        Assert.InRange(middle.X, centre.X - 0.01, centre.X + 0.01);
        Assert.InRange(middle.Y, centre.Y - 0.01, centre.Y + 0.01);
        double top = Length(c[0], c[1]), bottom = Length(c[3], c[2]);
        Assert.True(tilt == 0 ? Math.Abs(top - bottom) < 1e-3 : top > bottom);
    }

    [Fact]
    public void Screen_and_desk_points_map_back_and_forth()
    {
        using var desk = new VirtualDesk([("B", art)]);
        var screen = new Point2f(1011, 95);

        var back = desk.DeskToScreen(desk.ScreenToDesk(screen));

        Assert.InRange(back.X, screen.X - 1e-3, screen.X + 1e-3);
        Assert.InRange(back.Y, screen.Y - 1e-3, screen.Y + 1e-3);
        Assert.Equal(0, desk.ScreenToDesk(new Point2f(639.5f, 359.5f)).X, 6);
    }

    [Fact]
    public void Unknown_cards_are_refused()
    {
        using var desk = new VirtualDesk([("B", art)]);
        Assert.Throws<ArgumentException>(() => desk.Place(new PlacedCard("Q", new Point2f(0, 0))));
    }

    private static Point2f Intersect(Point2f a, Point2f b, Point2f c, Point2f d)
    {
        double d1x = b.X - a.X, d1y = b.Y - a.Y, d2x = d.X - c.X, d2y = d.Y - c.Y;
        double t = ((c.X - a.X) * d2y - (c.Y - a.Y) * d2x) / (d1x * d2y - d1y * d2x);
        return new Point2f((float)(a.X + t * d1x), (float)(a.Y + t * d1y));
    }

    private static double Length(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    public void Dispose() => art.Dispose();
}
