using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

/// <summary>Frames harder than a tidy desk: many small cards at once, a card far away, a card smeared by motion; all through JPEG.</summary>
[Collection(DeckCollection.Name)]
public sealed class HardFrameTests(DeckFixture deck)
{
    static readonly Size Vga = new(640, 480);

    // Eight small cards share the frame's keypoints: the cards found first take most of them, and the rest of the
    // frame is searched again on its own for the others.
    [Theory]
    [InlineData("C1 T1 C4 T3 Y2 C7 T6 B", 112.0)]
    [InlineData("T4 T5 Y7 C2 T0 S1 C6 F", 108.0)]
    public void Finds_all_eight_cards_laid_out_in_one_small_frame(string layout, double width)
    {
        using var desk = Desk(width);
        string[] ids = layout.Split(' ');
        for (int i = 0; i < ids.Length; i++)
            desk.Place(new PlacedCard(ids[i], new Point2f(80 + 160 * (i % 4), 120 + 240 * (i / 4)), 4 * (i % 3) - 4));
        using var frame = Webcam(desk);

        var found = deck.Tracker.Detect(frame);

        Assert.Equal(ids.Order(), found.Select(d => d.Id).Order());
        // Most outlines sit on their card; one at the frame's edge may still be pulled a few pixels off.
        var errors = found.Select(d => SyntheticFrames.CornerError(d.Corners, desk.GroundTruth(d.Id)!.Corners)).Order().ToList();
        Assert.True(errors[errors.Count / 2] < 1.0, $"median outline {errors[errors.Count / 2]:F1} px off");
        Assert.True(errors[^2] < 2.0, $"second worst outline {errors[^2]:F1} px off");
    }

    // A wide frame is searched at half size, where these cards are 50-70 px and share one keypoint budget: it
    // found 7 of 8 and 1 of 16. Searched again at full size tile by tile, every card is found, and only once.
    [Theory]
    [InlineData(1280, 720, 4, 2, 138.0, 0)]
    [InlineData(1920, 1080, 4, 4, 100.0, 8)]
    public void Finds_every_small_card_of_a_crowd_in_a_wide_frame(int width, int height, int columns, int rows, double cardWidth, int first)
    {
        var size = new Size(width, height);
        using var desk = new VirtualDesk(deck.Art, 5, size, 60, CameraIntrinsics.ForFieldOfView(size, 60).Focal / cardWidth);
        var ids = new List<string>();
        for (int i = 0; i < columns * rows; i++)
        {
            string id = deck.Art[(first + i * 3) % deck.Art.Count].id;
            ids.Add(id);
            var centre = new Point2f((float)(width * (i % columns + 0.5) / columns), (float)(height * (i / columns + 0.5) / rows));
            desk.Place(new PlacedCard(id, centre, 7 * (i % 3) - 7, 15 * (i % 2)));
        }
        using var frame = Webcam(desk);

        var found = deck.Tracker.Detect(frame);

        Assert.Equal(ids.Order(), found.Select(d => d.Id).Order());
        var errors = found.Select(d => SyntheticFrames.CornerError(d.Corners, desk.GroundTruth(d.Id)!.Corners)).Order().ToList();
        Assert.True(errors[errors.Count / 2] < 1.0, $"median outline {errors[errors.Count / 2]:F1} px off");
    }

    // While cards are followed, the frame tracker looks for new ones every few frames, and searches the rest of the
    // frame a second time only in one look of three: a card that one search of the whole frame missed, put down
    // among seven followed ones, is still found within three looks.
    [Fact]
    public void A_card_put_down_among_seven_followed_ones_is_picked_up_within_three_looks()
    {
        string[] ids = "C1 T1 C4 T3 Y2 C7 T6 B".Split(' ');
        using var desk = Desk(112.0);
        for (int i = 0; i < ids.Length; i++)
            desk.Place(new PlacedCard(ids[i], new Point2f(80 + 160 * (i % 4), 120 + 240 * (i / 4)), 4 * (i % 3) - 4));
        using var gray = new Mat();
        using (var all = Webcam(desk)) Grayscale.Into(all, gray);
        // A card one search of the whole frame misses: the others took its keypoints.
        var plain = deck.Detector.Detect(gray, searchRest: false).Select(f => deck.Art[f.Card].id).ToHashSet();
        string late = ids.First(id => !plain.Contains(id));
        desk.Remove(late);
        using var tracker = new FrameTracker(deck.Detector);
        using (var seven = Webcam(desk)) tracker.Step(seven);
        Assert.Equal(7, tracker.Cards.Count);

        desk.Place(new PlacedCard(late, new Point2f(80 + 160 * (Array.IndexOf(ids, late) % 4), 120 + 240 * (Array.IndexOf(ids, late) / 4)), 0));
        for (int frame = 0; frame <= 30; frame++)
        {
            using var eight = Webcam(desk);
            tracker.Step(eight);
        }

        Assert.Equal(ids.Order(), tracker.Cards.Select(c => deck.Art[c.Card].id).Order());
    }

    [Theory]
    [InlineData("C3", 62.0)]
    [InlineData("T5", 70.0)]
    public void Finds_a_card_only_sixty_odd_pixels_wide(string id, double width)
    {
        using var desk = Desk(width);
        desk.Place(new PlacedCard(id, new Point2f(300, 250), 20));
        using var frame = Webcam(desk);

        var card = Assert.Single(deck.Tracker.Detect(frame));

        Assert.Equal(id, card.Id);
        // The outline sits on the smear's middle: the refinement compares the frame with a drawing smeared alike.
        var truth = desk.GroundTruth(id)!.Corners;
        double worst = Enumerable.Range(0, 4).Max(i => Math.Sqrt(Math.Pow(card.Corners[i].X - truth[i].X, 2) + Math.Pow(card.Corners[i].Y - truth[i].Y, 2)));
        Assert.True(worst < 1.75, $"worst corner {worst:F1} px off");
    }

    // A card under 100 px, steeply tilted and soft, leaves a bunch of matches too few for a fit among the frame's
    // keypoints, and the first search finds nothing; a second look at that region enlarged twice finds it.
    [Fact]
    public void Finds_a_small_tilted_card_by_a_second_look()
    {
        var art = deck.ArtOf("B");
        var corners = SyntheticFrames.Tilted(art, Vga, 88, 55, 300);
        using var frame = SyntheticFrames.WithCard(art, corners, Vga, 17);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 1.1);
        SyntheticFrames.Jpeg(frame, 70);

        var card = Assert.Single(deck.Tracker.Detect(frame));

        Assert.Equal("B", card.Id);
        Assert.True(SyntheticFrames.CornerError(card.Corners, corners) < 4.0, $"outline {SyntheticFrames.CornerError(card.Corners, corners):F1} px off");
    }

    // Small cards tilted 45-50° about any axis, soft and dim: their patches are squeezed too much for the frontal
    // features and too little for the 60° views; only the views squeezed as at 45° find these.
    [Theory]
    [InlineData("B", 105.0, 50.0, 300.0)]
    [InlineData("C6", 100.0, 46.0, 10.0)]
    public void Finds_a_small_card_tilted_about_45_degrees(string id, double width, double tilt, double axis)
    {
        var art = deck.ArtOf(id);
        var corners = SyntheticFrames.Tilted(art, Vga, width, tilt, axis);
        using var frame = SyntheticFrames.WithCard(art, corners, Vga, 29);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 1.2);
        frame.ConvertTo(frame, -1, 0.6, 10);
        SyntheticFrames.Jpeg(frame, 70);

        var card = Assert.Single(deck.Tracker.Detect(frame));

        Assert.Equal(id, card.Id);
        Assert.True(SyntheticFrames.CornerError(card.Corners, corners) < 2.0, $"outline {SyntheticFrames.CornerError(card.Corners, corners):F1} px off");
    }

    // A card found at 150 px and carried away from the camera to 70 px, a pixel narrower every frame, turning and
    // drifting a little: tracking keeps it all the way, its outline on the card.
    [Theory]
    [InlineData("C2", 0.0)]
    [InlineData("T6", 35.0)]
    [InlineData("Y3", 55.0)]
    public void Keeps_a_card_carried_away_from_150_to_70_px(string id, double tilt)
    {
        var art = deck.ArtOf(id);
        deck.Tracker.Reset();
        var worst = 0.0;
        for (int frame = 0; frame <= 80; frame++)
        {
            double width = 150 - frame;
            var corners = SyntheticFrames.Tilted(art, Vga, width, tilt, 20 + frame / 2.0);
            for (int i = 0; i < 4; i++) corners[i] += new Point2f(frame * 0.8f, frame * -0.4f);
            using var picture = SyntheticFrames.WithCard(art, corners, Vga, 23);
            Cv2.GaussianBlur(picture, picture, new Size(0, 0), 0.8);
            SyntheticFrames.Jpeg(picture, 75);

            var card = Assert.Single(deck.Tracker.Track(picture));

            Assert.Equal(id, card.Id);
            if (frame > 0) worst = Math.Max(worst, SyntheticFrames.CornerError(card.Corners, corners));
        }
        Assert.True(worst < 4.0, $"outline up to {worst:F1} px off");
    }

    // One grey level more on 1% of the pixels before the JPEG moves a smeared card's worst corner by a pixel or
    // more, so each row holds over the frame as drawn and eleven nudged copies of it: the card is found in every
    // one, and in at least half its worst corner is within the row's limit. Over 24 copies each row has 60% or more
    // within it, and half the rows drop to 20-40% once the refiner stops smearing its drawing (the tracker quality
    // bench keeps the figures). Smears of 16 px and more are longer than the refiner's longest smeared drawing
    // (13 px), and their outline is held within 4 px only. The last rows also smear longer than a fast hand usually
    // does: searched at full size, such a card gets matches short of a fit, and only the second look at the frame
    // halved finds it.
    [Theory]
    [InlineData("C5", 13.0, 30.0, 1.75)]
    [InlineData("T2", 15.0, 100.0, 1.75)]
    [InlineData("S1", 12.0, 165.0, 1.75)]
    [InlineData("Y5", 14.0, 60.0, 1.75)]
    [InlineData("C7", 11.0, 130.0, 1.75)]
    [InlineData("C4", 16.0, 90.0, 4.0)]
    [InlineData("Y5", 17.0, 60.0, 4.0)]
    [InlineData("T4", 17.0, 150.0, 4.0)]
    public void Finds_a_card_smeared_by_fast_motion(string id, double length, double degrees, double limit)
    {
        var worst = new List<double>();
        for (int variant = 0; variant < 12; variant++)
        {
            using var desk = Desk(180);
            desk.Place(new PlacedCard(id, new Point2f(320, 240), 15));
            using var frame = new Mat();
            desk.Read(frame);
            Smear.Once(frame, length, degrees);
            if (variant > 0) SyntheticFrames.Nudge(frame, variant);
            SyntheticFrames.Jpeg(frame, 80);

            var card = Assert.Single(deck.Tracker.Detect(frame));

            Assert.Equal(id, card.Id);
            var truth = desk.GroundTruth(id)!.Corners;
            worst.Add(Enumerable.Range(0, 4).Max(i => Math.Sqrt(Math.Pow(card.Corners[i].X - truth[i].X, 2) + Math.Pow(card.Corners[i].Y - truth[i].Y, 2))));
        }
        // The outline sits on the smear's middle: the refinement compares the frame with a drawing smeared alike.
        Assert.True(worst.Count(e => e < limit) >= worst.Count / 2, $"worst corners {string.Join(", ", worst.Select(e => $"{e:F1}"))} px off");
    }

    // A flat card `cardWidth` pixels wide at 640 x 480.
    VirtualDesk Desk(double cardWidth) =>
        new(deck.Art, 3, Vga, 60, CameraIntrinsics.ForFieldOfView(Vga, 60).Focal / cardWidth);

    // The desk's picture as a webcam sends it: a little soft and JPEG-compressed.
    static Mat Webcam(VirtualDesk desk)
    {
        var frame = new Mat();
        desk.Read(frame);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 0.7);
        SyntheticFrames.Jpeg(frame, 80);
        return frame;
    }
}
