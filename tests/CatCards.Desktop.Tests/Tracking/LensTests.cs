/*
 * Checks that a tracker can learn a lens's radial term and that knowing it brings the outlines
 * closer. BentPictures takes the flat pictures of a desk with four cards off the centre and bends
 * them with a known k1. One test lets the tracker learn until it stops by itself; the other sets
 * the term by hand and compares the corner errors with and without it. Both use trackers of their
 * own, so the shared one keeps its lens setting.
 */
using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

[Collection(DeckCollection.Name)]
public sealed class LensTests(DeckFixture deck)
{
    const double Barrel = -0.3;

    // Cards towards the corners, where a cheap lens bends them most.
    static readonly PlacedCard[] Cards =
    [
        new("C2", new Point2f(230, 190), 8), new("S1", new Point2f(1050, 200), -12),
        new("T2", new Point2f(240, 530), -5), new("Y5", new Point2f(1040, 520), 15),
    ];

    [Theory]
    [InlineData(Barrel)]
    [InlineData(-0.12)]
    [InlineData(0.0)]
    public void Learns_the_lens_from_cards_seen_off_the_centre(double k1)
    {
        using var desk = Desk();
        using var bent = new BentPictures(desk, k1);
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        tracker.LearnLens();
        // The count is a limit, so a tracker that never finishes learning fails the assertion
        // below and does not hang the test.
        int pictures = 0;
        while (tracker.LearningLens && pictures++ < 600) tracker.Track(bent.Next());

        Assert.False(tracker.LearningLens, "the lens was not learnt in 600 pictures");
        Assert.InRange(tracker.LensK1, k1 - 0.04, k1 + 0.04);
    }

    [Fact]
    public void Cards_in_a_bent_picture_are_outlined_closer_once_it_is_straightened()
    {
        using var desk = Desk();
        using var bent = new BentPictures(desk, Barrel);
        double plain = MeanCornerError(bent, desk, 0), straightened = MeanCornerError(bent, desk, Barrel);
        Assert.True(plain > 2.0, $"the bent picture cost only {plain:F2} px without the lens: the test's lens is too kind");
        // Both limits must hold: from 2.4 px the error must fall below 0.8, while from 3.6 px the
        // limit is 1.0 and not 1.2.
        Assert.True(straightened < plain / 3 && straightened < 1.0, $"{straightened:F2} px with the lens against {plain:F2} without");
    }

    double MeanCornerError(BentPictures bent, VirtualDesk desk, double k1)
    {
        using var tracker = new CardTracker(deck.Art, deck.CacheDir, _ => { });
        tracker.LensK1 = k1;
        double sum = 0;
        int count = 0;
        for (int i = 0; i < 40; i++)
        {
            var found = tracker.Track(bent.Next());
            // The first 20 pictures let the tracking settle and are not measured; the other 20,
            // with four cards each, give a mean over 80 outlines.
            if (i < 20) continue;
            Assert.Equal(Cards.Length, found.Count);
            foreach (var card in found)
            {
                // The tracker's corners are compared in the bent picture, so the desk's straight
                // corners are bent with the picture's own k1, whatever k1 the tracker was given.
                var truth = desk.GroundTruth(card.Id)!.Corners.Select(c => RadialLens.Bend(c, desk.Camera, bent.K1)).ToArray();
                sum += SyntheticFrames.CornerError(card.Corners, truth);
                count++;
            }
        }
        return sum / count;
    }

    VirtualDesk Desk()
    {
        var desk = new VirtualDesk(deck.Art, 7, cameraHeight: 4.5);
        foreach (var card in Cards) desk.Place(card);
        return desk;
    }

    /// <summary>The desk's pictures as a lens with the given radial term would bend them.</summary>
    sealed class BentPictures : IDisposable
    {
        readonly VirtualDesk desk;
        readonly Mat mapX, mapY, straight = new(), bent = new();

        public BentPictures(VirtualDesk desk, double k1)
        {
            this.desk = desk;
            K1 = k1;
            var size = desk.FrameSize;
            mapX = new Mat(size, MatType.CV_32FC1);
            mapY = new Mat(size, MatType.CV_32FC1);
            for (int y = 0; y < size.Height; y++)
                for (int x = 0; x < size.Width; x++)
                {
                    // Remap asks, for each pixel of the result, where to read in the source. The
                    // result is the bent picture, so the map needs the opposite direction, from
                    // bent to straight.
                    var from = RadialLens.Straighten(new Point2f(x, y), desk.Camera, k1);
                    mapX.Set(y, x, from.X);
                    mapY.Set(y, x, from.Y);
                }
        }

        public double K1 { get; }

        /// <summary>
        /// Returns the same Mat on each call: the next call overwrites it, and this class disposes
        /// it, not the caller.
        /// </summary>
        public Mat Next()
        {
            desk.Read(straight);
            Cv2.Remap(straight, bent, mapX, mapY, InterpolationFlags.Linear, BorderTypes.Replicate);
            return bent;
        }

        public void Dispose()
        {
            mapX.Dispose();
            mapY.Dispose();
            straight.Dispose();
            bent.Dispose();
        }
    }
}
