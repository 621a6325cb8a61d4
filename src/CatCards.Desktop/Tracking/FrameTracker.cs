using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Follows detected cards with pyramidal optical flow and a homography refit per frame, and runs a full
/// detection whenever nothing is tracked, a card has lost many of its points, or every few frames for new cards.
/// </summary>
internal sealed class FrameTracker(CardDetector detector) : IDisposable
{
    private const int DetectEvery = 10;
    private static readonly Size FlowWindow = new(21, 21);
    private static readonly TermCriteria FlowStop = new(CriteriaTypes.Count | CriteriaTypes.Eps, 20, 0.01);

    private readonly List<TrackedCard> cards = [];
    private Mat gray = new(), previous = new();
    private int sinceDetection;

    /// <summary>The cards tracked after the last frame.</summary>
    public IReadOnlyList<TrackedCard> Cards => cards;

    /// <summary>Advances tracking by one frame.</summary>
    public void Step(Mat frame)
    {
        Grayscale.Into(frame, gray);
        if (previous.Size() != gray.Size()) cards.Clear();
        if (cards.Count > 0) Follow();

        sinceDetection++;
        if (cards.Count == 0 || sinceDetection >= DetectEvery || cards.Any(c => c.ArtPoints.Length < c.FreshCount / 2))
        {
            Redetect();
            sinceDetection = 0;
        }
        (gray, previous) = (previous, gray);
    }

    /// <summary>Forgets every tracked card.</summary>
    public void Clear() => cards.Clear();

    private void Follow()
    {
        var before = cards.SelectMany(c => c.FramePoints).ToArray();
        var after = new Point2f[before.Length];
        Cv2.CalcOpticalFlowPyrLK(previous, gray, before, ref after, out byte[] status, out _, FlowWindow, 3, FlowStop);
        var offsets = new int[cards.Count];
        for (int i = 1; i < cards.Count; i++)
            offsets[i] = offsets[i - 1] + cards[i - 1].FramePoints.Length;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            int offset = offsets[i];
            var art = new List<Point2f>(card.ArtPoints.Length);
            var moved = new List<Point2f>(card.ArtPoints.Length);
            for (int j = 0; j < card.ArtPoints.Length; j++)
            {
                if (status[offset + j] == 0) continue;
                art.Add(card.ArtPoints[j]);
                moved.Add(after[offset + j]);
            }
            var fit = detector.Fit(card.Card, art, moved, gray.Size());
            if (fit == null) cards.RemoveAt(i);
            else card.Update(fit);
        }
    }

    private void Redetect()
    {
        foreach (var fit in detector.Detect(gray))
        {
            var known = cards.Find(c => c.Card == fit.Card);
            if (known != null)
            {
                known.Reset(fit);
                continue;
            }
            var added = new TrackedCard(fit);
            added.Reset(fit);
            cards.Add(added);
        }
    }

    public void Dispose()
    {
        gray.Dispose();
        previous.Dispose();
    }
}
