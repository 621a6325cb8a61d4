using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class TrackingTests(DeckFixture deck)
{
    static readonly Size Vga = new(640, 480);

    [Fact]
    public void A_frontal_card_has_a_pose_in_the_first_frame_and_still_corners_stay_steady()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 2, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / 200);
        desk.Place(new PlacedCard("C4", new Point2f(330, 250), 8));
        using var frame = new Mat();
        var corners = new List<IReadOnlyList<Point2f>>();
        for (int i = 0; i < 30; i++)
        {
            desk.Read(frame);
            var found = tracker.Track(frame);
            Assert.Equal("C4", Assert.Single(found).Id);
            corners.Add(found[0].Corners);
        }

        for (int c = 0; c < 4; c++)
        {
            double meanX = corners.Average(f => f[c].X), meanY = corners.Average(f => f[c].Y);
            double worst = corners.Max(f => Math.Sqrt(Math.Pow(f[c].X - meanX, 2) + Math.Pow(f[c].Y - meanY, 2)));
            Assert.True(worst < 0.3, $"corner {c} wanders {worst:F2} px");
        }
        Assert.True(SyntheticFrames.CornerError(corners[^1], desk.GroundTruth("C4")!.Corners) < 1.5);
    }

    [Fact]
    public void Follows_a_moving_card_and_lets_go_when_it_leaves()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 4, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / 180);
        using var frame = new Mat();
        for (int i = 0; i < 25; i++)
        {
            desk.Place(new PlacedCard("T5", new Point2f(220 + i * 8, 240 + i * 2), i * 2, i));
            desk.Read(frame);
            var card = Assert.Single(tracker.Track(frame));
            Assert.Equal("T5", card.Id);
            // Smoothing may trail by up to one frame of motion (about 10 px here).
            Assert.True(SyntheticFrames.CornerError(card.Corners, desk.GroundTruth("T5")!.Corners) < 12, $"frame {i}");
        }

        desk.Clear();
        desk.Read(frame);
        Assert.Empty(tracker.Track(frame));
    }

    [Fact]
    public void Keeps_a_card_found_flat_while_it_tilts_far_past_what_detection_finds()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 8, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / 200);
        using var frame = new Mat();
        // Beyond 70° the card holds in about half the desks' noise.
        for (double tilt = 0; tilt <= 70.5; tilt += 1.5)
        {
            desk.Place(new PlacedCard("C8", new Point2f(320, 260), 40, tilt));
            desk.Read(frame);
            var card = Assert.Single(tracker.Track(frame));
            Assert.Equal("C8", card.Id);
            Assert.True(SyntheticFrames.CornerError(card.Corners, desk.GroundTruth("C8")!.Corners) < 8, $"at {tilt}°");
        }
    }

    [Fact]
    public void Picks_up_a_second_card_that_is_added_while_one_is_tracked()
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 6, cameraHeight: 6);
        desk.Place(new PlacedCard("V", new Point2f(350, 360)));
        using var frame = new Mat();
        desk.Read(frame);
        Assert.Single(tracker.Track(frame));

        desk.Place(new PlacedCard("S1", new Point2f(930, 360), 45));
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            desk.Read(frame);
            foreach (var d in tracker.Track(frame)) seen.Add(d.Id);
        }

        Assert.Equal(["S1", "V"], seen.Order());
    }

    // A desk left still lets the search for new cards rest; whatever then changes on it is searched for at once.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 12)]
    public void A_card_put_down_on_a_desk_left_still_for_seconds_is_found_as_soon_as_on_a_busy_one(int lying, int within)
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 6, cameraHeight: 6);
        if (lying > 0) desk.Place(new PlacedCard("V", new Point2f(350, 360)));
        using var frame = new Mat();
        for (int i = 0; i < 200; i++)
        {
            desk.Read(frame);
            Assert.Equal(lying, tracker.Track(frame).Count);
        }

        desk.Place(new PlacedCard("S1", new Point2f(930, 360), 45));
        int pictures = 0;
        do
        {
            desk.Read(frame);
            pictures++;
        }
        while (tracker.Track(frame).All(d => d.Id != "S1") && pictures < 120);
        Assert.InRange(pictures, 1, within);
    }

    // The flow may hold the old card on the new art, but no longer than until detection runs again, ten frames
    // after the last, also on a desk left still long enough for the search to rest; from then on only the new card
    // is seen.
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void A_card_swapped_for_another_in_the_same_place_is_let_go_at_the_next_detection(int stillBefore)
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        using var desk = new VirtualDesk(deck.Art, 3, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / 200);
        using var frame = new Mat();
        desk.Place(new PlacedCard("C6", new Point2f(320, 240), 5));
        for (int i = 0; i <= stillBefore; i++)
        {
            desk.Read(frame);
            Assert.Equal("C6", Assert.Single(tracker.Track(frame)).Id);
        }

        desk.Remove("C6");
        desk.Place(new PlacedCard("C4", new Point2f(320, 240), 5));
        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            desk.Read(frame);
            seen.Add(string.Join("+", tracker.Track(frame).Select(d => d.Id)));
        }
        int swapped = seen.IndexOf("C4");
        Assert.True(swapped >= 0, string.Join(",", seen));
        Assert.All(seen.Take(swapped), s => Assert.Equal("C6", s));
        Assert.All(seen.Skip(swapped), s => Assert.Equal("C4", s));
    }
}
