using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// The yardstick: the plain ORB pipeline a first tutorial teaches. ORB on each card's art and on the frame,
/// brute-force two-nearest matching per card with the 0.75 ratio test, and a RANSAC homography for every card
/// with ten matches, kept when it has ten inliers. No views, no shape checks, no refinement.
/// </summary>
sealed class PlainOrb : IDisposable
{
    const int MinMatches = 10;
    readonly ORB orb = ORB.Create(1000);
    readonly BFMatcher matcher = new(NormTypes.Hamming);
    readonly List<(string id, Size size, Mat descriptors, KeyPoint[] keypoints)> cards = [];

    public PlainOrb(List<(string id, Mat art)> deck)
    {
        foreach (var (id, art) in deck)
        {
            // The art at about the size a card is usually seen, as the tutorial would load a photo of it.
            using var small = art.Resize(new Size(), 0.5, 0.5, InterpolationFlags.Area);
            using var gray = small.CvtColor(ColorConversionCodes.BGR2GRAY);
            var descriptors = new Mat();
            orb.DetectAndCompute(gray, null, out var keypoints, descriptors);
            cards.Add((id, art.Size(), descriptors, keypoints));
        }
    }

    /// <summary>Every card this pipeline believes it sees, with its corners in the frame.</summary>
    public List<(string id, Point2f[] corners)> Detect(Mat frame)
    {
        using var gray = frame.CvtColor(ColorConversionCodes.BGR2GRAY);
        using var descriptors = new Mat();
        orb.DetectAndCompute(gray, null, out var keypoints, descriptors);
        var found = new List<(string, Point2f[])>();
        if (keypoints.Length < MinMatches) return found;
        foreach (var (id, size, cardDescriptors, cardKeypoints) in cards)
        {
            var art = new List<Point2f>();
            var seen = new List<Point2f>();
            foreach (var pair in matcher.KnnMatch(cardDescriptors, descriptors, 2))
            {
                if (pair.Length < 2 || pair[0].Distance >= 0.75 * pair[1].Distance) continue;
                var p = cardKeypoints[pair[0].QueryIdx].Pt;
                art.Add(new Point2f(p.X * 2 + 0.5f, p.Y * 2 + 0.5f));
                seen.Add(keypoints[pair[0].TrainIdx].Pt);
            }
            if (art.Count < MinMatches) continue;
            using var src = Mat.FromArray(art.ToArray());
            using var dst = Mat.FromArray(seen.ToArray());
            using var mask = new Mat();
            using var h = Cv2.FindHomography(src, dst, HomographyMethods.Ransac, 5, mask);
            if (h.Empty() || Cv2.CountNonZero(mask) < MinMatches) continue;
            Point2f[] outline = [new(-0.5f, -0.5f), new(size.Width - 0.5f, -0.5f), new(size.Width - 0.5f, size.Height - 0.5f), new(-0.5f, size.Height - 0.5f)];
            found.Add((id, Cv2.PerspectiveTransform(outline, h)));
        }
        return found;
    }

    public void Dispose()
    {
        foreach (var card in cards) card.descriptors.Dispose();
        orb.Dispose();
        matcher.Dispose();
    }
}
