/*
 * Checks that the shared tracker names the right card and places its corners, on pictures whose
 * truth is known. Frames come either from a VirtualDesk, which reports where its cards really are,
 * or from SyntheticFrames, where the corners are chosen first and the card is drawn onto them.
 * Each test passes one frame to Detect and compares ids, corner error or pose. The last test turns
 * this round: frames without a card must give an empty result.
 */
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the shared tracker is not used by
/// two tests at once.
/// </summary>
[Collection(DeckCollection.Name)]
public sealed class DetectionTests(DeckFixture deck)
{
    public static TheoryData<int, int, double, double> DeskViews => new()
    {
        // frame width, frame height, card width in pixels, tilt in degrees
        { 640, 480, 200, 0 },
        { 640, 480, 120, 0 },
        { 640, 480, 200, 30 },
        { 640, 480, 200, 45 },
        { 640, 480, 200, 60 },
        { 640, 480, 80, 0 },
        { 1280, 720, 300, 15 },
        { 1280, 720, 150, 30 },
    };

    [Theory]
    [MemberData(nameof(DeskViews))]
    public void Finds_the_right_card_on_the_virtual_desk_with_accurate_corners(int width, int height, double cardWidth, double tilt)
    {
        var size = new Size(width, height);
        // Lengths on the desk are counted in card widths, so a flat card seen from height h is
        // Focal / h pixels wide. Dividing the focal length by 200 therefore gives a card 200
        // pixels wide.
        double cameraHeight = CameraIntrinsics.ForFieldOfView(size, 60).Focal / cardWidth;
        using var desk = new VirtualDesk(deck.Art, 7, size, 60, cameraHeight);
        using var frame = new Mat();
        foreach (var (id, turn) in new[] { ("C1", 0.0), ("T1", 35.0), ("Y5", 170.0), ("S2", 290.0) })
        {
            // The desk is reused for all four cards; without clearing it the previous card would
            // stay and Assert.Single would fail.
            desk.Clear();
            desk.Place(new PlacedCard(id, new Point2f(width / 2f + 20, height / 2f - 10), turn, tilt));
            desk.Read(frame);

            var found = deck.Tracker.Detect(frame);

            var card = Assert.Single(found);
            Assert.Equal(id, card.Id);
            Assert.True(SyntheticFrames.CornerError(card.Corners, desk.GroundTruth(id)!.Corners) < 1.0, $"{id} corners off");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    [InlineData(80)]
    [InlineData(125)]
    public void Finds_steeply_tilted_cards_whatever_the_direction_of_the_tilt(double axis)
    {
        var size = new Size(640, 480);
        foreach (string id in new[] { "C6", "T3" })
        {
            var art = deck.ArtOf(id);
            // The card is 200 pixels wide and tilted by 60 degrees; only the axis it is tilted
            // about changes between the rows.
            var truth = SyntheticFrames.Tilted(art, size, 200, 60, axis);
            using var frame = SyntheticFrames.WithCard(art, truth, size, 4);

            var card = Assert.Single(deck.Tracker.Detect(frame));

            Assert.Equal(id, card.Id);
            Assert.True(SyntheticFrames.CornerError(card.Corners, truth) < 1.0, $"{id} corners off");
        }
    }

    [Fact]
    public void Pose_matches_the_desk_ground_truth()
    {
        using var desk = new VirtualDesk(deck.Art, 3);
        desk.Place(new PlacedCard("C3", new Point2f(700, 300), 20, 25));
        using var frame = new Mat();
        desk.Read(frame);

        var card = Assert.Single(deck.Tracker.Detect(frame));
        var truth = desk.GroundTruth("C3")!;

        // Each axis is compared on its own, so an error in one cannot be hidden by the other two.
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(card.Translation[i], truth.Translation[i] - 0.1, truth.Translation[i] + 0.1);
            Assert.InRange(card.Rotation[i], truth.Rotation[i] - 0.05, truth.Rotation[i] + 0.05);
        }
    }

    public static TheoryData<string, double> Degradations => new()
    {
        { "blur", 2.0 },
        { "noise", 12 },
        { "dark", 0.45 },
        { "bright", 1.5 },
    };

    [Theory]
    [MemberData(nameof(Degradations))]
    public void Survives_blur_noise_and_lighting_changes(string kind, double amount)
    {
        var size = new Size(640, 480);
        var art = deck.ArtOf("F");
        var truth = SyntheticFrames.Frontal(art, size, 220, 12);
        using var frame = SyntheticFrames.WithCard(art, truth, size, 11);
        switch (kind)
        {
            // With a kernel size of 0 x 0, OpenCV works out the size from the sigma, here the
            // row's amount.
            case "blur": Cv2.GaussianBlur(frame, frame, new Size(0, 0), amount); break;
            case "noise":
                using (var noise = new Mat(size, MatType.CV_8UC3))
                {
                    // Unsigned bytes cannot hold negative noise, so it is drawn around 128 and the
                    // sum below takes 128 off again: a pixel of 100 with noise 140 becomes 112.
                    // Results outside 0 to 255 are clipped.
                    new RNG(5).Fill(noise, DistributionType.Normal, new Scalar(128, 128, 128), new Scalar(amount, amount, amount));
                    Cv2.AddWeighted(frame, 1, noise, 1, -128, frame);
                }
                break;
            // Serves both "dark" and "bright" by scaling each channel: 200 becomes 90 at 0.45, and
            // at 1.5 it would be 300 but is clipped to 255. The -1 keeps the pixel type.
            default: frame.ConvertTo(frame, -1, amount); break;
        }

        var card = Assert.Single(deck.Tracker.Detect(frame));

        Assert.Equal("F", card.Id);
        Assert.True(SyntheticFrames.CornerError(card.Corners, truth) < 2.0);
    }

    [Fact]
    public void Finds_several_cards_in_one_frame()
    {
        using var desk = new VirtualDesk(deck.Art, 5, cameraHeight: 6);
        desk.Place(new PlacedCard("C2", new Point2f(330, 360), 10));
        desk.Place(new PlacedCard("B", new Point2f(900, 380), -20, 10));
        using var frame = new Mat();
        desk.Read(frame);

        // Sorted, so the test does not depend on the order in which the cards are reported.
        var ids = deck.Tracker.Detect(frame).Select(d => d.Id).Order().ToArray();

        Assert.Equal(["B", "C2"], ids);
    }

    public static TheoryData<string> CardFreeKinds => new() { "noise", "gradient", "text", "shapes", "desk" };

    [Theory]
    [MemberData(nameof(CardFreeKinds))]
    public void Card_free_frames_give_no_detection(string kind)
    {
        for (int seed = 0; seed < 5; seed++)
        {
            using var frame = CardFree(kind, seed);
            Assert.Empty(deck.Tracker.Detect(frame));
        }
    }

    /// <summary>
    /// The caller owns the returned picture and disposes it. The same kind and seed are meant to
    /// name the same frame, so a failure can be repeated.
    /// </summary>
    Mat CardFree(string kind, int seed)
    {
        var size = new Size(640, 480);
        var frame = new Mat(size, MatType.CV_8UC3, Scalar.All(128));
        var random = new Random(seed);
        switch (kind)
        {
            case "noise":
                // The upper bound of a uniform fill is exclusive, so 256 is needed to reach 255.
                new RNG((ulong)seed + 1).Fill(frame, DistributionType.Uniform, Scalar.All(0), Scalar.All(256));
                break;
            case "gradient":
                // Blue rises from 0 to 254 across the frame while red falls from 255 to 1; the
                // seed changes only green, from 128 to 208.
                for (int x = 0; x < size.Width; x++)
                    Cv2.Line(frame, new Point(x, 0), new Point(x, size.Height), new Scalar(x * 255 / size.Width, 128 + seed * 20, 255 - x * 255 / size.Width));
                break;
            case "text":
                for (int line = 0; line < 12; line++)
                    Cv2.PutText(frame, $"LanMao BuOu Fish Lessons {random.Next(1000)}", new Point(10, 35 + line * 38),
                        HersheyFonts.HersheyDuplex, 0.9, Scalar.All(random.Next(60)), 2);
                break;
            case "shapes":
                // Clutter returns a picture of its own, so the grey one must be released here or
                // it would leak.
                frame.Dispose();
                return SyntheticFrames.Clutter(size, seed);
            default:
                // No card is placed, so the picture shows the bare desk.
                using (var desk = new VirtualDesk(deck.Art, seed, size))
                    desk.Read(frame);
                break;
        }
        return frame;
    }
}
