using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Finds and follows the deck's cards in camera frames and reports their corners and poses. One tracker serves
/// one thread at a time; <see cref="TrackerWorker"/> runs it off the main thread.
/// </summary>
public sealed class CardTracker : IDisposable
{
    readonly string[] ids;
    readonly Size[] artSizes;
    readonly CardDetector detector;
    readonly FrameTracker tracker;
    readonly double fieldOfView;
    readonly Mat straightened = new();
    RadialLens? lens;
    double lensK1;
    volatile LensEstimate? learning;
    int sinceObserved;

    // Pictures between two looks at the cards' edges for the lens, while it is learnt.
    const int ObserveEvery = 5;

    /// <summary>
    /// Prepares the deck's features, reading them from <paramref name="cacheDir"/> when the art is unchanged;
    /// cache problems are reported through <paramref name="warn"/> and never stop the tracker.
    /// </summary>
    /// <param name="deck">Every card's id and art picture (BGR).</param>
    /// <param name="cacheDir">Folder for the per-card feature files.</param>
    /// <param name="warn">Receives warnings such as a damaged cache file.</param>
    /// <param name="horizontalFovDegrees">Horizontal field of view of the camera, used for the poses.</param>
    public CardTracker(IReadOnlyList<(string id, Mat art)> deck, string cacheDir, Action<string> warn, double horizontalFovDegrees = 60)
        : this(Models(deck, new FeatureCache(cacheDir, warn)), horizontalFovDegrees)
    {
    }

    /// <summary>A tracker over the deck's card models (<see cref="CardModel.Of"/>), in deck order; it takes them over.</summary>
    internal CardTracker(IReadOnlyList<CardModel> cards, double horizontalFovDegrees)
    {
        ids = [.. cards.Select(c => c.Id)];
        artSizes = [.. cards.Select(c => c.ArtSize)];
        detector = new CardDetector(cards);
        foreach (var card in cards) card.Features.Dispose();
        tracker = new FrameTracker(detector);
        fieldOfView = horizontalFovDegrees;
    }

    /// <summary>
    /// Writes the feature files of <paramref name="deck"/> into <paramref name="cacheDir"/> where they are missing or
    /// stale, without building a tracker, so that a later tracker only reads them.
    /// </summary>
    public static void FillCache(IReadOnlyList<(string id, Mat art)> deck, string cacheDir, Action<string> warn)
    {
        var cache = new FeatureCache(cacheDir, warn);
        Parallel.For(0, deck.Count, CardModel.Parallelism, i => cache.Load(deck[i].id, deck[i].art).Dispose());
    }

    static CardModel[] Models(IReadOnlyList<(string id, Mat art)> deck, FeatureCache cache)
    {
        var models = new CardModel[deck.Count];
        Parallel.For(0, deck.Count, CardModel.Parallelism, i => models[i] = CardModel.Of(deck[i].id, deck[i].art, cache));
        return models;
    }

    /// <summary>The ids of the deck, in the order given.</summary>
    public IReadOnlyList<string> CardIds => ids;

    /// <summary>Finds the cards in one image on its own, without touching the tracking state.</summary>
    public IReadOnlyList<CardDetection> Detect(Mat frame)
    {
        using var gray = Grayscale.Of(frame);
        var camera = CameraIntrinsics.ForFieldOfView(frame.Size(), fieldOfView);
        var found = new List<CardDetection>();
        Span<Point2f> corners = stackalloc Point2f[4];
        foreach (var fit in detector.Detect(gray))
        {
            CardShape.Project(fit.Homography, CardShape.ArtCorners(artSizes[fit.Card]), corners);
            var seen = corners.ToArray();
            found.Add(Describe(fit.Card, seen, seen, camera));
        }
        return found;
    }

    /// <summary>Advances tracking by one camera frame and returns the cards tracked in it.</summary>
    public IReadOnlyList<CardDetection> Track(Mat frame)
    {
        var camera = CameraIntrinsics.ForFieldOfView(frame.Size(), fieldOfView);
        if (lensK1 != 0 && (lens == null || lens.Size != frame.Size()))
        {
            lens?.Dispose();
            lens = new RadialLens(camera, frame.Size(), lensK1);
        }
        if (lens != null)
        {
            lens.Straighten(frame, straightened);
            tracker.Step(straightened);
        }
        else tracker.Step(frame);
        if (learning != null) Learn(camera);

        var found = new List<CardDetection>(tracker.Cards.Count);
        Span<Point2f> raw = stackalloc Point2f[4];
        foreach (var card in tracker.Cards)
        {
            CardShape.Project(card.Homography, CardShape.ArtCorners(artSizes[card.Card]), raw);
            var straight = card.Smoother.Update(raw);
            var corners = straight;
            if (lens != null)
            {
                corners = new Point2f[4];
                for (int i = 0; i < 4; i++) corners[i] = lens.Bend(straight[i]);
            }
            found.Add(Describe(card.Card, corners, straight, camera));
        }
        return found;
    }

    /// <summary>
    /// The lens distortion the pictures are straightened by (<see cref="RadialLens.K1"/>; 0 for none, the start).
    /// Setting it stops any learning and forgets the tracked cards, whose points were in the old picture's terms.
    /// </summary>
    public double LensK1
    {
        get => lensK1;
        set
        {
            bool changed = value != lensK1;
            lensK1 = value;
            if (changed)
            {
                lens?.Dispose();
                lens = null;
                tracker.Clear();
            }
            // Last: another thread that sees the learning over sees the lens learnt.
            learning = null;
        }
    }

    /// <summary>
    /// Learns the lens from the cards followed from now on, and straightens the pictures by it once learnt
    /// (<see cref="LensK1"/>); for a camera whose lens is not known yet, with pictures not yet straightened.
    /// </summary>
    public void LearnLens()
    {
        LensK1 = 0;
        learning = new LensEstimate();
        sinceObserved = 0;
    }

    /// <summary>True while the lens is being learnt; read from any thread.</summary>
    public bool LearningLens => learning != null;

    void Learn(CameraIntrinsics camera)
    {
        if (++sinceObserved < ObserveEvery) return;
        sinceObserved = 0;
        Span<Point2f> corners = stackalloc Point2f[4];
        foreach (var card in tracker.Cards)
        {
            CardShape.Project(card.Homography, CardShape.ArtCorners(artSizes[card.Card]), corners);
            learning!.Observe(camera, tracker.Gray, corners);
        }
        if (learning!.K1 is { } k1) LensK1 = Math.Round(k1, 4);
    }

    /// <summary>What the frame of the last <see cref="Track"/> showed when it held no card; default when it did.</summary>
    public ScanDiagnostics Diagnostics => tracker.Diagnostics;

    /// <summary>Forgets every tracked card, as after a camera switch.</summary>
    public void Reset() => tracker.Clear();

    // The pose comes from the corners in the straightened picture, where the pinhole camera holds.
    CardDetection Describe(int card, Point2f[] corners, Point2f[] straight, CameraIntrinsics camera)
    {
        var size = artSizes[card];
        var (rotation, translation) = CardPose.Solve(straight, camera, size.Height / (double)size.Width);
        return new CardDetection(ids[card], corners, rotation, translation);
    }

    public void Dispose()
    {
        tracker.Dispose();
        detector.Dispose();
        lens?.Dispose();
        straightened.Dispose();
    }
}
