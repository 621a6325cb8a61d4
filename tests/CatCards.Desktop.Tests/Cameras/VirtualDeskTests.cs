using CatCards.Commands;
using CatCards.Content;
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Cards;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Cameras;

public sealed class VirtualDeskTests : IDisposable
{
    readonly Mat art = CardArt.Render(PrintedDeck.Of(Deck.Find("B")!));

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
        // An L1 norm of 0 means that every channel value of the two frames is equal.
        Assert.Equal(0, Cv2.Norm(fa, fb, NormTypes.L1));
    }

    [Fact]
    public void A_moved_or_lifted_card_shows_in_the_next_picture()
    {
        using var desk = new VirtualDesk([("B", art)]) { NoiseLevel = 0 };
        using var frame = new Mat();
        desk.Place(new PlacedCard("B", new Point2f(600, 400), 30));
        // Reads a picture with the card in its first place, so that anything left over from it
        // would show as a difference below.
        desk.Read(frame);

        desk.Place(new PlacedCard("B", new Point2f(300, 200), -10));
        // Placing the same id again moves the card: the picture must equal that of a fresh desk
        // which only knew the new place.
        Assert.Equal(0, Difference(Read(desk), Picture(new PlacedCard("B", new Point2f(300, 200), -10))));
        desk.Remove("B");
        Assert.Equal(0, Difference(Read(desk), Picture()));
        desk.Place(new PlacedCard("B", new Point2f(600, 400)));
        // No picture is read between placing and clearing, so the desk must also drop a card it
        // has not drawn yet.
        desk.Clear();
        Assert.Equal(0, Difference(Read(desk), Picture()));
        desk.Place(new PlacedCard("B", new Point2f(300, 200), -10));
        Assert.Equal(0, Difference(Read(desk), Picture(new PlacedCard("B", new Point2f(300, 200), -10))));
    }

    // A child's eye and the tracker's both want a calm table: gentle shading with no stripes or rings, and no
    // corners for the tracker's detector to mistake for a card's.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_bare_desk_is_calm_wood_with_no_corners_for_the_tracker(int seed)
    {
        using var desk = new VirtualDesk([("B", art)], seed) { NoiseLevel = 0 };
        using var frame = Read(desk);
        using var grey = frame.CvtColor(ColorConversionCodes.BGR2GRAY);
        // The middle of the picture, where the lens darkens it least, softened to the shading a glance takes in.
        using var middle = new Mat(grey, new Rect(340, 160, 600, 400));
        using var soft = middle.GaussianBlur(new Size(0, 0), 6);
        soft.MinMaxLoc(out double darkest, out double lightest);
        Assert.True(lightest - darkest < 22, $"shading from {darkest} to {lightest}");
        int swings = Swings(soft, 8);
        Assert.True(swings <= 30, $"{swings} swings from light to dark down the middle");
        var corners = Cv2.FAST(grey, 20);
        Assert.True(corners.Length <= 2, $"{corners.Length} corners");
    }

    // Down every 40th column: how often the shade turns back by more than the step from the lightest or darkest it
    // reached since the last turn, which stripes across the view do every few tens of pixels.
    static int Swings(Mat soft, double step)
    {
        int width = soft.Width, height = soft.Height;
        soft.GetArray(out byte[] shade);
        int swings = 0;
        for (int x = 0; x < width; x += 40)
        {
            double extreme = shade[x];
            int direction = 0;
            for (int y = 1; y < height; y++)
            {
                double v = shade[y * width + x];
                if (direction == 0)
                {
                    if (Math.Abs(v - extreme) > step) (direction, extreme) = (Math.Sign(v - extreme), v);
                }
                else if ((v - extreme) * direction > 0) extreme = v;
                else if (Math.Abs(v - extreme) > step)
                {
                    swings++;
                    (direction, extreme) = (-direction, v);
                }
            }
        }
        return swings;
    }

    static double Difference(Mat a, Mat b)
    {
        using (a)
        using (b)
            return Cv2.Norm(a, b, NormTypes.L1);
    }

    [Fact]
    public void Each_picture_has_fresh_noise_of_the_set_strength()
    {
        using var clean = Picture(new PlacedCard("B", new Point2f(600, 400), 30));
        using var desk = new VirtualDesk([("B", art)]) { NoiseLevel = 4 };
        desk.Place(new PlacedCard("B", new Point2f(600, 400), 30));
        using var first = Noise(Read(desk), clean);
        using var second = Noise(Read(desk), clean);

        foreach (var noise in new[] { first, second })
        {
            // Noise has folded the three channels into one, so Val0 covers every channel value.
            Cv2.MeanStdDev(noise, out var mean, out var deviation);
            Assert.InRange(mean.Val0, -0.1, 0.1);
            Assert.InRange(deviation.Val0, 3.8, 4.2);
        }
        // Noise that repeated from picture to picture would hold still and steady a tracker more than a camera does.
        Cv2.MeanStdDev(first.Mul(second), out var product, out _);
        // Independent noise with mean 0 has a product that averages 0. The same noise twice would
        // average its variance, 4 * 4 = 16, which the division would turn into 1.
        Assert.InRange(product.Val0 / 16, -0.02, 0.02);
    }

    static Mat Read(VirtualDesk desk)
    {
        var frame = new Mat();
        desk.Read(frame);
        return frame;
    }

    // A noise-free picture of a fresh desk with these cards.
    Mat Picture(params PlacedCard[] cards)
    {
        using var desk = new VirtualDesk([("B", art)]) { NoiseLevel = 0 };
        foreach (var card in cards) desk.Place(card);
        return Read(desk);
    }

    // What noise a picture carries over the clean one, per channel value, as floats.
    static Mat Noise(Mat picture, Mat clean)
    {
        using var a = new Mat();
        using var b = new Mat();
        picture.ConvertTo(a, MatType.CV_32FC3);
        clean.ConvertTo(b, MatType.CV_32FC3);
        picture.Dispose();
        var difference = (a - b).ToMat();
        return difference.Reshape(1);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(40, 0, 0)]
    [InlineData(-70, 45, 0)]
    [InlineData(200, 60, 0)]
    [InlineData(0, 15, 30)]
    [InlineData(-70, 15, 30)]
    [InlineData(180, 15, 35)]
    public void The_card_centre_appears_where_it_was_placed_and_tilt_lifts_the_top_edge(double turn, double tilt, double pitch)
    {
        using var desk = new VirtualDesk([("B", art)], cameraHeight: 3, pitchDegrees: pitch);
        var centre = new Point2f(500, 300);
        desk.Place(new PlacedCard("B", centre, turn, tilt));

        var truth = desk.GroundTruth("B")!;

        var c = truth.Corners;
        // The diagonals of a rectangle still cross at its centre when seen in perspective, while
        // the mean of the four corners would drift towards the nearer edge.
        var middle = Intersect(c[0], c[2], c[1], c[3]);
        Assert.InRange(middle.X, centre.X - 0.01, centre.X + 0.01);
        Assert.InRange(middle.Y, centre.Y - 0.01, centre.Y + 0.01);
        // A pitched camera changes the edge lengths by itself, so top and bottom are compared only
        // when it looks straight down.
        if (pitch != 0) return;
        double top = Length(c[0], c[1]), bottom = Length(c[3], c[2]);
        // A lifted top edge is nearer to the camera and looks longer; a flat card has equal edges
        // up to rounding.
        Assert.True(tilt == 0 ? Math.Abs(top - bottom) < 1e-3 : top > bottom);
    }

    [Fact]
    public void A_pitched_camera_sees_the_far_side_of_the_desk_smaller_and_a_lifted_card_turn_towards_it()
    {
        using var desk = new VirtualDesk([("B", art)], cameraHeight: 3, pitchDegrees: 30);
        // Ratio of the top edge to the bottom edge: below 1 the top looks shorter, and towards 1
        // the card faces the camera more squarely.
        double Edges(double tilt, float y)
        {
            desk.Place(new PlacedCard("B", new Point2f(640, y), 0, tilt));
            var c = desk.GroundTruth("B")!.Corners;
            return Length(c[0], c[1]) / Length(c[3], c[2]);
        }

        // Lying flat, the far (top) edge is shorter; the same card higher up the picture is smaller.
        Assert.InRange(Edges(0, 360), 0.7, 0.95);
        // Compares widths at picture heights 200 and 520; the farther card must be at least 15
        // percent narrower.
        Assert.True(Width(desk, 200) < Width(desk, 520) * 0.85);
        // Lifting the top edge towards the camera makes the card face it more squarely.
        Assert.True(Edges(15, 360) > Edges(0, 360));
        // A card in the middle of the picture is a quarter of it wide, as the AR view shows it.
        Assert.InRange(Width(desk, 360), 300, 340);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void Screen_and_desk_points_map_back_and_forth(double pitch)
    {
        using var desk = new VirtualDesk([("B", art)], cameraHeight: 3, pitchDegrees: pitch);
        // The picture's corner and a point on its last row are included, since perspective is
        // strongest at the edges.
        foreach (var screen in new[] { new Point2f(1011, 95), new Point2f(0, 0), new Point2f(200, 719) })
        {
            var back = desk.DeskToScreen(desk.ScreenToDesk(screen));

            Assert.InRange(back.X, screen.X - 1e-3, screen.X + 1e-3);
            Assert.InRange(back.Y, screen.Y - 1e-3, screen.Y + 1e-3);
        }
        // Pixels count from 0 to 1279 and 0 to 719, so the exact middle is 639.5, 359.5, and the
        // desk's origin lies there.
        var middle = desk.ScreenToDesk(new Point2f(639.5f, 359.5f));
        Assert.Equal(0, middle.X, 6);
        Assert.Equal(0, middle.Y, 6);
        // Up the picture is away from the camera, and further away a pixel covers more desk.
        double near = desk.ScreenToDesk(new Point2f(640, 700)).Y - desk.ScreenToDesk(new Point2f(640, 690)).Y;
        // Both spans are ten pixels high, so they compare how much desk a pixel covers near and
        // far.
        double far = desk.ScreenToDesk(new Point2f(640, 30)).Y - desk.ScreenToDesk(new Point2f(640, 20)).Y;
        Assert.True(pitch == 0 ? Math.Abs(far - near) < 1e-9 : far > near * 1.5);
    }

    double Width(VirtualDesk desk, float y)
    {
        desk.Place(new PlacedCard("B", new Point2f(640, y)));
        var c = desk.GroundTruth("B")!.Corners;
        return (Length(c[0], c[1]) + Length(c[3], c[2])) / 2;
    }

    [Fact]
    public void Unknown_cards_are_refused()
    {
        using var desk = new VirtualDesk([("B", art)]);
        // The desk only knows the pictures it was built with, here B, so placing Q throws.
        Assert.Throws<ArgumentException>(() => desk.Place(new PlacedCard("Q", new Point2f(0, 0))));
    }

    static Point2f Intersect(Point2f a, Point2f b, Point2f c, Point2f d)
    {
        double d1x = b.X - a.X, d1y = b.Y - a.Y, d2x = d.X - c.X, d2y = d.Y - c.Y;
        double t = ((c.X - a.X) * d2y - (c.Y - a.Y) * d2x) / (d1x * d2y - d1y * d2x);
        return new Point2f((float)(a.X + t * d1x), (float)(a.Y + t * d1y));
    }

    static double Length(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    public void Dispose() => art.Dispose();
}
