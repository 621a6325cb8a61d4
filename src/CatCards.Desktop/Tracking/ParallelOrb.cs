using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// ORB features of a picture with each pyramid level found and described on its own core: OpenCV works through
/// the levels on one thread, which was half the detection time. ORB picks every level's features on their own,
/// by a fixed share of the total, so running the levels apart finds what the single call found.
/// </summary>
sealed class ParallelOrb : IDisposable
{
    const int Features = 2000;
    const int Levels = 4;
    const float ScaleFactor = 1.2f;

    readonly ORB[] orbs;
    readonly double[] scales = new double[Levels];
    readonly Mat[] levels = [.. Enumerable.Range(0, Levels).Select(_ => new Mat())];
    readonly Mat[] masks = [.. Enumerable.Range(0, Levels).Select(_ => new Mat())];
    readonly Mat[] found = [.. Enumerable.Range(0, Levels).Select(_ => new Mat())];
    readonly KeyPoint[][] keypoints = new KeyPoint[Levels][];

    public ParallelOrb()
    {
        // ORB's own split of the features over the levels: a share falling by the scale factor from level to level.
        double factor = 1 / ScaleFactor, first = Features * (1 - factor) / (1 - Math.Pow(factor, Levels));
        orbs = new ORB[Levels];
        int left = Features;
        for (int level = 0; level < Levels; level++)
        {
            int wanted = level == Levels - 1 ? left : (int)Math.Round(first * Math.Pow(factor, level));
            left -= wanted;
            scales[level] = Math.Pow(ScaleFactor, level);
            orbs[level] = ORB.Create(wanted, ScaleFactor, 1, 15, 0, 2, ORBScoreType.Harris, 31, 12);
        }
    }

    /// <summary>
    /// Fills <paramref name="descriptors"/> with one row per keypoint of <paramref name="gray"/> and returns the
    /// keypoints' positions in its pixels, finest level first; with a <paramref name="mask"/> (of the picture's
    /// size), only where it is non-zero.
    /// </summary>
    public Point2f[] DetectAndCompute(Mat gray, Mat descriptors, Mat? mask = null)
    {
        Parallel.For(0, Levels, level =>
        {
            Mat picture = gray;
            Mat? within = mask;
            if (level > 0)
            {
                var size = new Size((int)Math.Round(gray.Width / scales[level]), (int)Math.Round(gray.Height / scales[level]));
                Cv2.Resize(gray, levels[level], size, 0, 0, InterpolationFlags.LinearExact);
                picture = levels[level];
                if (mask != null)
                {
                    Cv2.Resize(mask, masks[level], size, 0, 0, InterpolationFlags.Nearest);
                    within = masks[level];
                }
            }
            orbs[level].DetectAndCompute(picture, within is null ? null : InputArray.Create(within), out keypoints[level], found[level]);
        });

        int total = keypoints.Sum(k => k.Length);
        var points = new Point2f[total];
        descriptors.Create(total, CardFeatures.DescriptorBytes, MatType.CV_8UC1);
        var rows = descriptors.AsSpan<byte>();
        int at = 0;
        for (int level = 0; level < Levels; level++)
        {
            float scale = (float)scales[level];
            foreach (var k in keypoints[level]) points[at++] = new Point2f(k.Pt.X * scale, k.Pt.Y * scale);
            found[level].AsSpan<byte>().CopyTo(rows[((at - keypoints[level].Length) * CardFeatures.DescriptorBytes)..]);
        }
        return points;
    }

    public void Dispose()
    {
        foreach (var orb in orbs) orb.Dispose();
        foreach (var m in levels.Concat(masks)) m.Dispose();
        foreach (var m in found) m.Dispose();
    }
}
