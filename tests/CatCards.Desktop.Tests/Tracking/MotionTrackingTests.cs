using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

/// <summary>Tracking while a child drags cards about: fast slides, and cards lifted and put back.</summary>
[Collection(DeckCollection.Name)]
public sealed class MotionTrackingTests(DeckFixture deck)
{
    static readonly Size Vga = new(640, 480);
    const double CardPixels = 120;

    [Fact]
    public void Flow_holds_a_card_dragged_half_its_width_between_two_frames()
    {
        using var tracker = new FrameTracker(deck.Detector);
        using var desk = Desk(9);
        using var frame = new Mat();
        desk.Place(new PlacedCard("T2", new Point2f(150, 230), 15));
        desk.Read(frame);
        tracker.Step(frame);
        var followed = Assert.Single(tracker.Cards);

        // Speeding up to 1 m/s and a little over, smeared by a shutter open a quarter of the frame.
        float[] steps = [30, 55, 66, 70, 72, 72];
        float x = 150;
        foreach (float step in steps)
        {
            x += step;
            desk.Place(new PlacedCard("T2", new Point2f(x, 230 + step / 4), 15));
            desk.Read(frame);
            Smear.Once(frame, step / 4, 14);
            tracker.Step(frame);
            // The very same tracked card: the flow kept it, no detection had to find it again.
            Assert.Same(followed, Assert.Single(tracker.Cards));
            double error = SyntheticFrames.CornerError(Corners(followed), desk.GroundTruth("T2")!.Corners);
            Assert.True(error < 4, $"at x {x}");
        }
    }

    // A dim room keeps the shutter open for half the frame or more: the card is smeared over half of the way it
    // moved, and its outline must stay on the smear's middle, where the card was at the frame's instant.
    [Theory]
    [InlineData("C6", 0.5, 8.0)]
    [InlineData("T4", 0.5, -20.0)]
    [InlineData("Y3", 0.75, 5.0)]
    [InlineData("S2", 0.5, 150.0)]
    public void Flow_keeps_a_card_smeared_by_a_long_exposure_on_the_smears_middle(string id, double shutter, double degrees)
    {
        using var tracker = new FrameTracker(deck.Detector);
        using var desk = Desk(11);
        using var frame = new Mat();
        const float step = 64;
        var move = new Point2f((float)(step * Math.Cos(degrees * Math.PI / 180)), (float)(step * Math.Sin(degrees * Math.PI / 180)));
        var at = new Point2f(320 - 2.5f * move.X, 240 - 2.5f * move.Y);
        desk.Place(new PlacedCard(id, at, 10));
        desk.Read(frame);
        tracker.Step(frame);
        var followed = Assert.Single(tracker.Cards);

        for (int i = 0; i < 5; i++)
        {
            at += move;
            desk.Place(new PlacedCard(id, at, 10));
            desk.Read(frame);
            Smear.Once(frame, shutter * step, degrees);
            SyntheticFrames.Jpeg(frame, 80);
            tracker.Step(frame);
            Assert.Same(followed, Assert.Single(tracker.Cards));
            double error = SyntheticFrames.CornerError(Corners(followed), desk.GroundTruth(id)!.Corners);
            Assert.True(error < 5, $"frame {i}: {error:F1} px off");
        }
    }

    [Fact]
    public void A_card_lifted_and_put_back_is_found_within_two_frames_while_another_is_followed()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = Desk(10);
        using var frame = new Mat();
        desk.Place(new PlacedCard("C3", new Point2f(170, 240), 5));
        desk.Place(new PlacedCard("Y5", new Point2f(470, 240), -10));
        for (int i = 0; i < 3; i++)
        {
            desk.Read(frame);
            Assert.Equal(2, tracker.Track(frame).Count);
        }

        desk.Remove("Y5");
        for (int i = 0; i < 3; i++)
        {
            desk.Read(frame);
            Assert.Equal("C3", Assert.Single(tracker.Track(frame)).Id);
        }

        desk.Place(new PlacedCard("Y5", new Point2f(430, 300), 30));
        int frames = 0;
        do
        {
            desk.Read(frame);
            frames++;
        }
        while (tracker.Track(frame).All(d => d.Id != "Y5") && frames < 10);
        Assert.True(frames <= 2, $"found after {frames} frames");
    }

    VirtualDesk Desk(int seed) => new(deck.Art, seed, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / CardPixels);

    Point2f[] Corners(TrackedCard card)
    {
        var corners = new Point2f[4];
        CardShape.Project(card.Homography, CardShape.ArtCorners(deck.Detector.ArtSize(card.Card)), corners);
        return corners;
    }
}
