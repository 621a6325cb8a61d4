using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Sharpens a detection: the card's art is drawn where the fit puts it, its inlier points are followed by optical
/// flow from that drawing into the frame, and the homography is refitted to those sub-pixel positions. ORB
/// keypoints from coarse pyramid levels are off by a pixel or more; the flow is not.
/// </summary>
sealed class FitRefiner : IDisposable
{
    const int Margin = 8;
    const int MaxPoints = 64;
    const double MaxShift = 4;
    const double RansacPixels = 1.0;
    static readonly Size FlowWindow = new(15, 15);
    static readonly TermCriteria FlowStop = new(CriteriaTypes.Count | CriteriaTypes.Eps, 20, 0.01);

    // Per card, the grayscale art halved again and again, so the drawing never shrinks the art much. It starts at
    // half size: a card seen wider than that fills most of the frame, and full-size copies of the deck cost 20 MB.
    readonly Mat[][] mips;
    readonly int[][] widths;
    readonly Size[] sizes;

    // Straight smears a card moving fast leaves in one frame: the drawing is smeared like the frame before the flow
    // compares them, since a sharp drawing pulls the flow off a smeared card's true outline.
    static readonly (double length, double degrees)[] Smears = [(7, 0), (7, 45), (7, 90), (7, 135), (13, 0), (13, 45), (13, 90), (13, 135)];
    // How much more like the frame a smear must look before it replaces the sharp drawing, and how like the frame
    // the sharp drawing must already be: a tilted card's softness along its tilt, or a drawing still off by a few
    // pixels, also favour a smear a little, and smearing the drawing then pulls the outline off.
    const double ClearlyLikelier = 0.008, AlignedLikeness = 0.8;
    // The detector refines its cards in parallel, and a smear keeps its buffers: one for each thread.
    readonly ThreadLocal<Smear> smears = new(() => new Smear(), trackAllValues: true);

    /// <summary>Takes over the grayscale halvings of every card's art (<see cref="Halvings"/>).</summary>
    public FitRefiner(IReadOnlyList<CardModel> cards)
    {
        mips = [.. cards.Select(c => c.Halvings)];
        widths = [.. mips.Select(levels => levels.Select(level => level.Width).ToArray())];
        sizes = [.. cards.Select(c => c.ArtSize)];
    }

    /// <summary>A card's art (BGR) in grayscale, halved again and again down to 64 px wide.</summary>
    public static Mat[] Halvings(Mat art)
    {
        using var full = Grayscale.Of(art);
        var levels = new List<Mat> { full.PyrDown() };
        for (int width = levels[0].Width; width > 64; width = levels[^1].Width) levels.Add(levels[^1].PyrDown());
        return [.. levels];
    }

    /// <summary>
    /// The refined homography of <paramref name="fit"/> in <paramref name="gray"/>, or null when the flow does not
    /// confirm enough of its points.
    /// </summary>
    public double[]? Refine(CardFit fit, Mat gray, int minPoints)
    {
        Span<Point2f> quad = stackalloc Point2f[4];
        CardShape.Project(fit.Homography, CardShape.ArtCorners(sizes[fit.Card]), quad);
        var roi = Points.Around(quad, Margin, gray.Size());
        if (roi.Width < 16 || roi.Height < 16) return null;

        // The smallest art level still at least as wide as the card appears.
        double shown = Math.Max(Points.Distance(quad[0], quad[1]), Points.Distance(quad[3], quad[2]));
        int level = 0;
        while (level + 1 < widths[fit.Card].Length && widths[fit.Card][level + 1] >= shown) level++;
        // Each level's pixel i sits on pixel 2i of the level above, the first level's on pixel 2i of the art.
        double scale = 2 << level;
        double[] fromLevel = [scale, 0, 0, 0, scale, 0, 0, 0, 1];
        double[] shift = [1, 0, -roi.X, 0, 1, -roi.Y, 0, 0, 1];
        var toRoi = CardShape.Multiply(shift, CardShape.Multiply(fit.Homography, fromLevel));

        using var drawn = new Mat();
        using (var h = Mat.FromPixelData(3, 3, MatType.CV_64FC1, toRoi))
            Cv2.WarpPerspective(mips[fit.Card][level], drawn, h, roi.Size, InterpolationFlags.Linear, BorderTypes.Constant, Scalar.All(0));
        using var seen = new Mat(gray, roi);
        LikeSeen(drawn, seen);

        // An even pick of the inliers is plenty to pin the homography down.
        int count = Math.Min(MaxPoints, fit.ArtPoints.Length);
        var chosen = new Point2f[count];
        for (int i = 0; i < count; i++) chosen[i] = fit.ArtPoints[i * fit.ArtPoints.Length / count];
        var predicted = new Point2f[count];
        CardShape.Project(CardShape.Multiply(shift, fit.Homography), chosen, predicted);
        var found = (Point2f[])predicted.Clone();
        Cv2.CalcOpticalFlowPyrLK(drawn, seen, predicted, ref found, out byte[] status, out _, FlowWindow, 2, FlowStop,
            OpticalFlowFlags.UseInitialFlow);

        var artPoints = new List<Point2f>(found.Length);
        var framePoints = new List<Point2f>(found.Length);
        for (int i = 0; i < found.Length; i++)
        {
            if (status[i] == 0 || Points.Distance(found[i], predicted[i]) > MaxShift) continue;
            artPoints.Add(chosen[i]);
            framePoints.Add(new Point2f(found[i].X + roi.X, found[i].Y + roi.Y));
        }
        if (artPoints.Count < minPoints) return null;
        using var src = Mat.FromArray(artPoints.ToArray());
        using var dst = Mat.FromArray(framePoints.ToArray());
        using var mask = new Mat();
        using var refined = Cv2.FindHomography(src, dst, HomographyMethods.Ransac, RansacPixels, mask, 500, 0.995);
        if (refined.Empty() || Cv2.CountNonZero(mask) < minPoints) return null;
        refined.GetArray(out double[] values);
        return values;
    }

    // Replaces the drawing by the smear that makes it look most like the frame, if any does better than the sharp
    // drawing. The smears are compared at half size, where they cost a sixteenth; only the winner is made full size.
    void LikeSeen(Mat drawn, Mat seen)
    {
        using var smallDrawn = drawn.PyrDown();
        using var smallSeen = seen.PyrDown();
        using var smeared = new Mat();
        double sharpScore = Likeness(smallSeen, smallDrawn), bestScore = sharpScore;
        int best = -1;
        var smear = smears.Value!;
        for (int i = 0; i < Smears.Length; i++)
        {
            smear.Along(Smears[i].length / 2, Smears[i].degrees).Apply(smallDrawn, smeared);
            double score = Likeness(smallSeen, smeared);
            if (score <= bestScore) continue;
            bestScore = score;
            best = i;
        }
        if (best >= 0 && sharpScore >= AlignedLikeness && bestScore > sharpScore + ClearlyLikelier)
            smear.Along(Smears[best].length, Smears[best].degrees).Apply(drawn, drawn);
    }

    // The correlation coefficient of two pictures of one size, blind to brightness and contrast.
    static double Likeness(Mat a, Mat b)
    {
        Cv2.MeanStdDev(a, out var meanA, out var spreadA);
        Cv2.MeanStdDev(b, out var meanB, out var spreadB);
        double pixels = a.Width * a.Height, spread = spreadA.Val0 * spreadB.Val0;
        return spread <= 0 ? 0 : (a.Dot(b) / pixels - meanA.Val0 * meanB.Val0) / spread;
    }

    public void Dispose()
    {
        foreach (var level in mips.SelectMany(m => m)) level.Dispose();
        foreach (var smear in smears.Values) smear.Dispose();
        smears.Dispose();
    }
}
