using System.Runtime.InteropServices;
using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Finds deck cards in a single grayscale frame: ORB features matched against every card at once, a ratio test
/// against the best rival card, then a RANSAC homography and shape checks per candidate card. Only when the
/// frontal views of the cards find nothing are the views tilted 60° searched, then those tilted 45°, and only when
/// those find nothing either though some card had matches is the frame searched once more at half size. A wide frame is searched at half
/// size first, and again at full size in tiles when it seems to hold small cards.
/// </summary>
sealed class CardDetector : IDisposable
{
    const double Ratio = 0.8;
    const int MaxDistance = 64;
    const int MinMatches = 10;
    const int MinInliers = 15;
    const double RansacPixels = 3.0;
    // Keypoints outside the cards found that may still hold a card: a card missed among eight kept 140 to 240.
    const int RestPoints = 100;

    readonly ParallelOrb orb = new();
    readonly Size[] artSizes;
    readonly DeckRows frontal, tilted, halfTilted;
    readonly FitRefiner refiner;
    const int SearchWidth = 960;
    // Cards narrower than this in a wide frame call for the full-size search in tiles of a frame's usual size.
    const int SmallCard = 200;
    static readonly Size TileSize = new(640, 480);
    // Matches of a card 60-100 px wide bunch within this many pixels of their median.
    const int ClusterReach = 80;
    const int MinMisses = 6;
    readonly Mat descriptors = new(), shrunk = new(), rest = new(), enlarged = new();
    // Regions of candidates whose matches bunched as on a small card but gave no fit, with their support.
    readonly List<(Rect region, int support)> misses = [];
    int[] distances = [], indices = [];
    // Set from the fits run side by side; read only once they are all done.
    volatile bool steepRefused;
    Rect2f unfitted;
    int unfittedMatches;

    /// <summary>Indexes the cards' features and takes over their halvings; the features stay the caller's.</summary>
    public CardDetector(IReadOnlyList<CardModel> cards)
    {
        artSizes = [.. cards.Select(c => c.ArtSize)];
        refiner = new FitRefiner(cards);
        var features = cards.Select(c => c.Features).ToList();
        frontal = new DeckRows(features, f => f.Frontal);
        tilted = new DeckRows(features, f => f.Steep);
        halfTilted = new DeckRows(features, f => f.HalfSteep);
    }

    /// <summary>
    /// Every card found in the frame, best supported first, at most one fit per card; with <paramref name="searchRest"/>
    /// off, the rest of a frame whose keypoints the cards found took is not searched a second time.
    /// </summary>
    public List<CardFit> Detect(Mat gray, bool searchRest = true)
    {
        misses.Clear();
        steepRefused = false;
        unfittedMatches = 0;
        var fits = Search(gray, searchRest);
        return searchRest && fits.Count == 0 && misses.Count > 0 ? LookCloser(gray) : fits;
    }

    List<CardFit> Search(Mat gray, bool searchRest)
    {
        int shrink = gray.Width <= SearchWidth ? 1 : 2;
        var points = Keypoints(gray, null, shrink);
        if (points.Length < MinMatches) return [];
        var fits = Find(frontal, points, gray, out bool tried);
        if (searchRest && shrink > 1 && (fits.Count == 0 ? tried : fits.Exists(f => Width(f) < SmallCard)))
        {
            SearchTiles(gray, fits);
            if (fits.Count > 0) return fits;
        }
        if (fits.Count > 0)
        {
            int outside = Outside(points, fits);
            if (searchRest && outside >= RestPoints && outside <= points.Length / 2) SearchRest(gray, fits, shrink);
            return fits;
        }
        fits = Find(tilted, points, gray, out bool steepTried);
        // The 45° views only where some card came near: a card-free frame searched three times cost 1.7 times one.
        if (fits.Count == 0 && (tried || steepTried)) fits = Find(halfTilted, points, gray, out _);
        if (fits.Count > 0 || !tried) return fits;
        // A card smeared by a fast move keeps its keypoints, but their patches look so alike that few pass the
        // ratio test and it gets matches short of a fit. Halved, the smear is half as long against the same patch
        // size: such cards matched six times as many. Frames where no card came near are not searched again.
        var coarse = Keypoints(gray, null, shrink * 2);
        return coarse.Length < MinMatches ? [] : Find(frontal, coarse, gray, out _);
    }

    // The frame's keypoints in its own pixels, only where the mask (at the searched size) allows, found on the
    // frame shrunk by a whole factor. A frame much wider than 640 is searched at half size, which costs a quarter
    // and finds the same cards but the smallest; the fits are then refined on the full frame.
    Point2f[] Keypoints(Mat gray, Mat? mask, int shrink)
    {
        if (shrink > 1) Cv2.Resize(gray, shrunk, new Size(gray.Width / shrink, gray.Height / shrink), 0, 0, InterpolationFlags.Area);
        var points = orb.DetectAndCompute(shrink > 1 ? shrunk : gray, descriptors, mask);
        // Shrunk pixel i covers full-size pixels shrink * i to shrink * i + shrink - 1.
        if (shrink > 1)
        {
            float offset = (shrink - 1) / 2f;
            for (int i = 0; i < points.Length; i++) points[i] = new Point2f(points[i].X * shrink + offset, points[i].Y * shrink + offset);
        }
        Reserve(points.Length);
        return points;
    }

    void Reserve(int points)
    {
        int k = ParallelMatcher.Neighbours;
        if (distances.Length >= points * k) return;
        distances = new int[points * k];
        indices = new int[points * k];
    }

    // The frame's keypoints are shared by every card in it, and on a plain desk nearly all of them fall on cards:
    // with eight small cards, the ones missed kept too few to be found. When the cards found hold most of the
    // keypoints but enough lie elsewhere to be another card, the rest of the frame is searched again on its own,
    // with the found cards masked out.
    void SearchRest(Mat gray, List<CardFit> fits, int shrink)
    {
        float scale = 1f / shrink;
        rest.Create(new Size(gray.Width / shrink, gray.Height / shrink), MatType.CV_8UC1);
        rest.SetTo(Scalar.All(255));
        foreach (var fit in fits)
            Cv2.FillConvexPoly(rest, [.. Quad(fit).Select(p => new Point(p.X * scale, p.Y * scale))], Scalar.All(0));
        var points = Keypoints(gray, rest, shrink);
        if (points.Length < MinMatches) return;
        foreach (var fit in Find(frontal, points, gray, out _))
            if (!fits.Exists(f => f.Card == fit.Card || Overlaps(f, fit) || Overlaps(fit, f))) fits.Add(fit);
        fits.Sort((a, b) => b.ArtPoints.Length.CompareTo(a.ArtPoints.Length));
    }

    // A card 60-100 px wide, the more so tilted, leaves a tight cluster of matches too few or too loose for a
    // fit: the frame's keypoints are too coarse for it. When nothing was found, the region around the best such
    // cluster is searched again, enlarged twice, where the card has the size of one the search finds. Looking
    // closer at every cluster, also beside cards found, tripled the time on frames with printed paper about.
    List<CardFit> LookCloser(Mat gray)
    {
        var region = misses.MaxBy(m => m.support).region;
        using var part = gray[region];
        Cv2.Resize(part, enlarged, new Size(region.Width * 2, region.Height * 2), 0, 0, InterpolationFlags.Linear);
        var points = orb.DetectAndCompute(enlarged, descriptors);
        if (points.Length < MinMatches) return [];
        // Enlarged pixel i has its centre at region pixel i / 2 - 0.25.
        for (int i = 0; i < points.Length; i++) points[i] = new Point2f(region.X + points[i].X / 2 - 0.25f, region.Y + points[i].Y / 2 - 0.25f);
        Reserve(points.Length);
        var found = Find(frontal, points, gray, out _);
        if (found.Count == 0) found = Find(tilted, points, gray, out _);
        return found.Count > 0 ? found : Find(halfTilted, points, gray, out _);
    }

    // The region a small card may lie in around a candidate's matches: the box of those near their median,
    // when they bunch as on a small card, with a margin of half its size; null when they are spread out.
    static Rect? Cluster(List<Point2f> seen, Size frame)
    {
        float mx = Median(seen.Select(p => p.X)), my = Median(seen.Select(p => p.Y));
        var near = seen.Where(p => Math.Abs(p.X - mx) < ClusterReach && Math.Abs(p.Y - my) < ClusterReach).ToArray();
        if (near.Length < MinMisses) return null;
        var box = Points.Box(near);
        int side = (int)Math.Clamp(Math.Max(box.Width, box.Height) * 2, 72, ClusterReach * 2);
        int x = (int)Math.Clamp(box.X + box.Width / 2 - side / 2f, 0, Math.Max(0, frame.Width - side));
        int y = (int)Math.Clamp(box.Y + box.Height / 2 - side / 2f, 0, Math.Max(0, frame.Height - side));
        return new Rect(x, y, Math.Min(side, frame.Width), Math.Min(side, frame.Height));
    }

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    // A wide frame searched at half size sees a small card at half its width, too few keypoints for a fit, and
    // its keypoint budget is shared by every card: of eight 138 px cards at 1280 x 720 it found half. When a card
    // is seen small, or some card had matches but none was fitted, the full-size frame is searched again tile by
    // tile, each tile with the whole budget of its own and the cards found masked out. The tiles overlap by a
    // small card's width, so that every such card lies whole in one of them.
    void SearchTiles(Mat gray, List<CardFit> fits)
    {
        rest.Create(gray.Size(), MatType.CV_8UC1);
        rest.SetTo(Scalar.All(255));
        foreach (var fit in fits)
            Cv2.FillConvexPoly(rest, [.. Quad(fit).Select(p => (Point)p)], Scalar.All(0));
        foreach (var tile in Tiles(gray.Size()))
        {
            using var part = gray[tile];
            using var within = rest[tile];
            var points = orb.DetectAndCompute(part, descriptors, within);
            if (points.Length < MinMatches) continue;
            for (int i = 0; i < points.Length; i++) points[i] = new Point2f(points[i].X + tile.X, points[i].Y + tile.Y);
            Reserve(points.Length);
            foreach (var fit in Find(frontal, points, gray, out _))
            {
                if (fits.Exists(f => f.Card == fit.Card || Overlaps(f, fit) || Overlaps(fit, f))) continue;
                fits.Add(fit);
                Cv2.FillConvexPoly(rest, [.. Quad(fit).Select(p => (Point)p)], Scalar.All(0));
            }
        }
        fits.Sort((a, b) => b.ArtPoints.Length.CompareTo(a.ArtPoints.Length));
    }

    static IEnumerable<Rect> Tiles(Size frame)
    {
        foreach (int y in Starts(frame.Height, TileSize.Height))
            foreach (int x in Starts(frame.Width, TileSize.Width))
                yield return new Rect(x, y, Math.Min(TileSize.Width, frame.Width), Math.Min(TileSize.Height, frame.Height));
    }

    // Tile starts along one side, overlapping by at least a small card's width, the last one flush with the end.
    static IEnumerable<int> Starts(int length, int tile)
    {
        if (length <= tile)
        {
            yield return 0;
            yield break;
        }
        int count = (int)Math.Ceiling((length - tile) / (double)(tile - SmallCard)) + 1;
        for (int i = 0; i < count; i++) yield return (int)Math.Round((length - tile) * i / (double)(count - 1));
    }

    double Width(CardFit fit)
    {
        var quad = Quad(fit);
        return Math.Max(Points.Distance(quad[0], quad[1]), Points.Distance(quad[3], quad[2]));
    }

    // The fits found among the keypoints; tried tells whether any card had matches enough to be fitted at all.
    List<CardFit> Find(DeckRows rows, Point2f[] keypoints, Mat gray, out bool tried)
    {
        int k = ParallelMatcher.Neighbours;
        rows.Matcher.Match(descriptors, distances, indices);
        var perCard = new Dictionary<int, (List<Point2f> art, List<Point2f> frame)>();
        var shared = new List<(int row, Point2f seen)>();
        for (int q = 0; q < keypoints.Length; q++)
        {
            int twin = Distinct(rows, distances.AsSpan(q * k, k), indices.AsSpan(q * k, k));
            if (twin == Rejected) continue;
            if (twin == Alone)
            {
                Add(perCard, rows, indices[q * k], keypoints[q]);
                continue;
            }
            shared.Add((indices[q * k], keypoints[q]));
            shared.Add((indices[q * k + twin], keypoints[q]));
        }
        // Shared patches only add to cards whose own patches are already enough for a fit: they never make a
        // candidate of their own, so a frame without cards costs no more fits for them.
        foreach (var (row, seen) in shared)
            if (perCard.TryGetValue(rows.CardOf[row], out var pairs) && pairs.art.Count >= MinInliers) Add(perCard, rows, row, seen);

        // Candidates are fitted and refined side by side; which of two overlapping fits stays is still decided
        // in order of support.
        var candidates = perCard.Where(p => p.Value.art.Count >= MinMatches).OrderByDescending(p => p.Value.art.Count).ToArray();
        tried = candidates.Length > 0;
        var fitted = new CardFit?[candidates.Length];
        Parallel.For(0, candidates.Length, i =>
        {
            var (card, pairs) = candidates[i];
            var fit = Fit(card, pairs.art, pairs.frame, gray.Size());
            // A refinement that turns the card into a shape no card makes shows the matches were not the card's.
            if (fit != null && refiner.Refine(fit, gray, MinInliers) is { } sharper) fit = Plausible(fit.Card, sharper, gray.Size()) ? fit with { Homography = sharper } : null;
            fitted[i] = fit;
        });
        var fits = new List<CardFit>();
        foreach (var fit in fitted)
            if (fit != null && !fits.Any(f => Overlaps(f, fit))) fits.Add(fit);
        foreach (var (card, pairs) in perCard)
        {
            bool most = pairs.frame.Count > unfittedMatches, miss = pairs.art.Count >= MinMisses;
            if (!(most || miss) || HasFit(fits, card)) continue;
            if (most) (unfitted, unfittedMatches) = (Points.Box(CollectionsMarshal.AsSpan(pairs.frame)), pairs.frame.Count);
            if (miss && Cluster(pairs.frame, gray.Size()) is { } region) misses.Add((region, pairs.art.Count));
        }
        // A card that only the tilted views brought near a fit is seen more steeply than they reach.
        if (tried && fits.Count == 0 && rows != frontal) steepRefused = true;
        fits.Sort((a, b) => b.ArtPoints.Length.CompareTo(a.ArtPoints.Length));
        return fits;
    }

    // A loop rather than a look-up with a lambda: this runs for every candidate card of every frame without cards.
    static bool HasFit(List<CardFit> fits, int card)
    {
        foreach (var fit in fits)
            if (fit.Card == card) return true;
        return false;
    }

    int Outside(Point2f[] points, List<CardFit> fits)
    {
        var quads = fits.Select(Quad).ToArray();
        return points.Count(p => !Array.Exists(quads, q => CardShape.Contains(q, p)));
    }

    Point2f[] Quad(CardFit fit)
    {
        var quad = new Point2f[4];
        CardShape.Project(fit.Homography, CardShape.ArtCorners(artSizes[fit.Card]), quad);
        return quad;
    }

    /// <summary>The fit's homography sharpened against the card's art, or null when the frame does not confirm it.</summary>
    public double[]? Refine(CardFit fit, Mat gray) =>
        refiner.Refine(fit, gray, MinInliers) is { } sharper && Plausible(fit.Card, sharper, gray.Size()) ? sharper : null;

    bool Plausible(int card, double[] homography, Size frame)
    {
        var size = artSizes[card];
        Span<Point2f> quad = stackalloc Point2f[4];
        CardShape.Project(homography, CardShape.ArtCorners(size), quad);
        return CardShape.IsPlausible(quad, frame, size.Height / (double)size.Width);
    }

    /// <summary>
    /// After <see cref="Detect"/>: the box around the matches of the card with the most matches that gave no fit,
    /// and their number; 0 when no card had a few.
    /// </summary>
    public (Rect2f Box, int Matches) Unfitted => (unfitted, unfittedMatches);

    /// <summary>After <see cref="Detect"/>: some card had the support of a fit that was refused as seen too steeply.</summary>
    public bool SteepRefused => steepRefused;

    /// <summary>Size of a card's art in pixels.</summary>
    public Size ArtSize(int card) => artSizes[card];

    /// <summary>
    /// Fits a homography to art/frame point pairs of one card with RANSAC, keeping only believable fits with enough
    /// inliers; shared with frame-to-frame tracking.
    /// </summary>
    public CardFit? Fit(int card, IReadOnlyList<Point2f> art, IReadOnlyList<Point2f> frame, Size frameSize)
    {
        if (art.Count < MinInliers) return null;
        using var src = Mat.FromArray(art.ToArray());
        using var dst = Mat.FromArray(frame.ToArray());
        using var mask = new Mat();
        using var h = Cv2.FindHomography(src, dst, HomographyMethods.Ransac, RansacPixels, mask, 2000, 0.995);
        if (h.Empty()) return null;
        h.GetArray(out double[] values);
        mask.GetArray(out byte[] inlier);
        var inArt = new List<Point2f>();
        var inFrame = new List<Point2f>();
        var kept = new List<int>();
        for (int i = 0; i < inlier.Length; i++)
        {
            if (inlier[i] == 0) continue;
            kept.Add(i);
            inArt.Add(art[i]);
            inFrame.Add(frame[i]);
        }
        if (inArt.Count < MinInliers) return null;

        var size = artSizes[card];
        Span<Point2f> quad = stackalloc Point2f[4];
        CardShape.Project(values, CardShape.ArtCorners(size), quad);
        if (!CardShape.IsPlausible(quad, frameSize, size.Height / (double)size.Width))
        {
            if (CardShape.IsSteepView(quad, size.Height / (double)size.Width)) steepRefused = true;
            return null;
        }
        if (!CoversCard(inArt, size)) return null;
        return new CardFit(card, values, [.. inArt], [.. inFrame], [.. kept]);
    }

    const int Rejected = -2, Alone = -1;

    static void Add(Dictionary<int, (List<Point2f> art, List<Point2f> frame)> perCard, DeckRows rows, int row, Point2f seen)
    {
        int card = rows.CardOf[row];
        if (!perCard.TryGetValue(card, out var pairs))
            perCard[card] = pairs = ([], []);
        pairs.art.Add(rows.ArtPoints[row]);
        pairs.frame.Add(seen);
    }

    // The best match must clearly beat the nearest match elsewhere on the same card or on another card: then it
    // stands Alone. Cards of one cat share their picture, so a frame patch may match two cards equally well; when
    // both clearly beat every other match, the patch goes to both cards (the neighbour's position is returned)
    // and each card's geometric fit keeps only what lies on it. Anything else is Rejected.
    static int Distinct(DeckRows rows, ReadOnlySpan<int> distance, ReadOnlySpan<int> index)
    {
        if (index[0] < 0 || distance[0] > MaxDistance) return Rejected;
        int best = index[0], twin = -1;
        for (int i = 1; i < index.Length && index[i] >= 0; i++)
        {
            int other = index[i];
            if (SameSpot(rows, other, best) || (twin >= 0 && SameSpot(rows, other, index[twin]))) continue;
            if (distance[0] < Ratio * distance[i]) return twin >= 0 ? twin : Alone;
            if (twin >= 0 || rows.CardOf[other] == rows.CardOf[best]) return Rejected;
            twin = i;
        }
        return twin >= 0 ? twin : Alone;
    }

    static bool SameSpot(DeckRows rows, int a, int b) =>
        rows.CardOf[a] == rows.CardOf[b] && Points.Distance(rows.ArtPoints[a], rows.ArtPoints[b]) < 12;

    // Inliers bunched in one small patch of the card give an unreliable fit.
    static bool CoversCard(List<Point2f> points, Size art)
    {
        var box = Points.Box(CollectionsMarshal.AsSpan(points));
        return box.Width * box.Height > 0.08 * art.Width * art.Height;
    }

    // A weaker fit whose centre lies inside a stronger one is the same physical card seen twice.
    bool Overlaps(CardFit stronger, CardFit weaker)
    {
        var size = artSizes[weaker.Card];
        Span<Point2f> centre = stackalloc Point2f[1];
        CardShape.Project(weaker.Homography, [new Point2f(size.Width / 2f, size.Height / 2f)], centre);
        return Cv2.PointPolygonTest(Quad(stronger), centre[0], false) >= 0;
    }


    public void Dispose()
    {
        orb.Dispose();
        refiner.Dispose();
        descriptors.Dispose();
        shrunk.Dispose();
        rest.Dispose();
        enlarged.Dispose();
    }
}
