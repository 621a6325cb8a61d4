using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Follows detected cards with pyramidal optical flow from each card's key frame and a homography refit per
/// frame; runs a full detection whenever nothing is tracked, in the frames after a card was lost, when a card has
/// lost many of its points, or every few frames to pick up new cards. While the picture stays as it was and the
/// searches find nothing new in it, the search rests.
/// </summary>
sealed class FrameTracker(CardDetector detector) : IDisposable
{
    const int DetectEvery = 10;

    // Frames after a card was lost in which detection runs every frame: a card lifted off the desk and put down
    // again is found in the frame it is back, even while other cards are followed.
    const int LookFor = 15;

    // While cards are followed, the detections that only look for new ones search the rest of the frame a second
    // time (see CardDetector) in one of this many: that second search costs as much as the first, and on a desk
    // of eight cards it ran in every one of them, though it is only needed for a card the others left too few
    // keypoints, which it then picks up within a second.
    const int SearchRestEvery = 3;

    // Searches that found nothing new in an unchanged picture before the search rests, and how many searches in a
    // row it then leaves out: an empty desk is searched three times a second rather than thirty, and a desk of
    // cards lying still every three seconds rather than three times a second.
    const int FruitlessBeforeResting = 2 * SearchRestEvery;
    const int RestAtMost = 9;

    readonly List<TrackedCard> cards = [];
    readonly StillPicture still = new();
    readonly CardFlow flow = new();
    readonly Mat gray = new();
    readonly PictureMeasure measure = new();
    // A card lost while narrower than this share of the frame went too far away rather than out of view, and
    // for this many frames after it the frames without cards say so.
    const double SmallShare = 0.16;
    const int RecentLoss = 60;

    Size frameSize;
    int sinceDetection, looking, lookingForNew, fruitless, rested, sinceSmallLoss = RecentLoss;
    bool sameAsKept;

    /// <summary>The last frame, in grey, as the cards were followed in it.</summary>
    public Mat Gray => gray;

    /// <summary>The cards tracked after the last frame.</summary>
    public IReadOnlyList<TrackedCard> Cards => cards;

    /// <summary>What the last frame showed when it held no card, for telling why; default when cards were tracked.</summary>
    public ScanDiagnostics Diagnostics { get; private set; }

    /// <summary>Advances tracking by one frame.</summary>
    public void Step(Mat frame)
    {
        Grayscale.Into(frame, gray);
        if (gray.Size() != frameSize) Clear();
        frameSize = gray.Size();
        sinceSmallLoss = Math.Min(sinceSmallLoss + 1, RecentLoss);
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            if (Follow(cards[i])) continue;
            if (Width(cards[i]) < frameSize.Width * SmallShare) sinceSmallLoss = 0;
            cards[i].Dispose();
            cards.RemoveAt(i);
            looking = LookFor;
        }

        sinceDetection++;
        bool searching = looking > 0;
        if (searching) looking--;
        bool detected = DetectIfDue(searching);
        if (cards.Count > 0) sinceSmallLoss = RecentLoss;
        // A rested search leaves the picture as it was measured last.
        if (cards.Count > 0) Diagnostics = default;
        else if (detected) Diagnostics = Diagnose();
        else Diagnostics = Diagnostics with { LostSmall = sinceSmallLoss < RecentLoss };
    }

    // Runs a detection when one is due and the search may not rest; true when it ran.
    bool DetectIfDue(bool searching)
    {
        bool losing = LosingPoints();
        bool periodic = sinceDetection >= DetectEvery;
        if (!searching && !losing && !periodic && cards.Count > 0) return false;
        sinceDetection = 0;
        sameAsKept = false;
        if (!searching && !losing && Unchanged()) return false;
        bool needed = cards.Count == 0 || searching || losing;
        bool news = Redetect(searchRest: needed || ++lookingForNew % SearchRestEvery == 0);
        fruitless = news || !sameAsKept ? 0 : fruitless + 1;
        still.Keep(gray);
        return true;
    }

    bool LosingPoints()
    {
        foreach (var card in cards)
            if (card.ArtPoints.Length < card.FreshCount / 2) return true;
        return false;
    }

    // Whether the search for new cards may rest: the picture is the one the last searches saw, and they found
    // nothing new in it, so another search would find nothing either. One in a few still runs, as a card that is
    // hard to see may show in one picture's noise and not in another's.
    bool Unchanged()
    {
        sameAsKept = still.Matches(gray);
        if (!sameAsKept || fruitless < FruitlessBeforeResting || rested >= RestAtMost)
        {
            rested = 0;
            return false;
        }
        rested++;
        return true;
    }

    // Only frames without cards are measured, after a detection ran on them: following cards costs nothing more.
    ScanDiagnostics Diagnose()
    {
        var (brightness, sharpness, detail) = measure.Measure(gray);
        var (box, matches) = detector.Unfitted;
        return new ScanDiagnostics(brightness, sharpness, detail, box, matches, detector.SteepRefused, sinceSmallLoss < RecentLoss, gray.Width);
    }

    double Width(TrackedCard card)
    {
        var corners = Corners(card.Card, card.Homography);
        return Math.Max(Points.Distance(corners[0], corners[1]), Points.Distance(corners[3], corners[2]));
    }

    /// <summary>Forgets every tracked card.</summary>
    public void Clear()
    {
        foreach (var card in cards) card.Dispose();
        cards.Clear();
        looking = fruitless = rested = 0;
        still.Forget();
        sinceSmallLoss = RecentLoss;
    }

    bool Follow(TrackedCard card)
    {
        var found = flow.Follow(card.Key, gray, card.KeyPoints, card.FramePoints, out byte[] status);
        var used = new List<int>(found.Length);
        var art = new List<Point2f>(found.Length);
        var moved = new List<Point2f>(found.Length);
        for (int j = 0; j < found.Length; j++)
        {
            if (status[j] == 0) continue;
            used.Add(j);
            art.Add(card.ArtPoints[j]);
            moved.Add(found[j]);
        }
        var fit = detector.Fit(card.Card, art, moved, frameSize);
        if (fit == null) return false;
        card.Update(fit, [.. used], gray, Corners(fit));
        if (!card.Anchored && card.Slow && detector.Refine(fit, gray) is { } sharper)
        {
            var anchored = fit with { Homography = sharper };
            card.Anchor(anchored, gray, Corners(anchored));
        }
        return true;
    }

    // True when the detection added, renewed or dropped a card.
    bool Redetect(bool searchRest)
    {
        var fits = detector.Detect(gray, searchRest);
        int before = cards.Count;
        DropCovered(fits);
        bool news = cards.Count != before;
        foreach (var fit in fits)
        {
            var known = cards.Find(c => c.Card == fit.Card);
            // A card that still holds most of its points keeps them: swapping in a fresh fit would make a still
            // card jump by the difference between two estimates.
            if (known == null) cards.Add(new TrackedCard(fit, gray, Corners(fit)));
            else if (known.ArtPoints.Length < known.FreshCount / 2) known.Reset(fit, gray, Corners(fit));
            else continue;
            news = true;
        }
        return news;
    }

    // A tracked card that detection did not find again, lying where detection found another card, was covered or
    // swapped: optical flow happily follows the new card's texture, so only the detection can tell.
    void DropCovered(List<CardFit> fits)
    {
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var tracked = cards[i];
            if (fits.Exists(f => f.Card == tracked.Card)) continue;
            var corners = Corners(tracked.Card, tracked.Homography);
            var centre = new Point2f((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            if (!fits.Exists(f => Cv2.PointPolygonTest(Corners(f), centre, false) >= 0)) continue;
            tracked.Dispose();
            cards.RemoveAt(i);
        }
    }

    Point2f[] Corners(CardFit fit) => Corners(fit.Card, fit.Homography);

    Point2f[] Corners(int card, double[] homography)
    {
        var corners = new Point2f[4];
        CardShape.Project(homography, CardShape.ArtCorners(detector.ArtSize(card)), corners);
        return corners;
    }

    public void Dispose()
    {
        Clear();
        gray.Dispose();
        measure.Dispose();
        flow.Dispose();
        still.Dispose();
    }
}
