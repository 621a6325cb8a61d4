using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>The ORB keypoints of one card's art, taken at several scales and mapped back to full-size art pixels.</summary>
internal sealed class CardFeatures : IDisposable
{
    // The art at several sizes with the number of features taken from each, so small cards in the frame meet
    // features of their own size.
    private static readonly (double scale, int features)[] Views = [(1, 500), (0.6, 500), (0.36, 500), (0.22, 500)];

    /// <summary>Changes whenever the extraction below changes, so cached features are rebuilt.</summary>
    public const string Version = "orb-views4-v4";

    public CardFeatures(Point2f[] points, Mat descriptors)
    {
        Points = points;
        Descriptors = descriptors;
    }

    /// <summary>Keypoint positions in full-size art pixels, one per descriptor row.</summary>
    public Point2f[] Points { get; }

    /// <summary>ORB descriptors, one 32-byte row per point.</summary>
    public Mat Descriptors { get; }

    /// <summary>Computes the features of a card picture.</summary>
    public static CardFeatures Extract(Mat art)
    {
        using var gray = Grayscale.Of(art);
        var points = new List<Point2f>();
        var rows = new List<Mat>();
        foreach (var (scale, wanted) in Views)
        {
            using var view = gray.Resize(new Size(), scale, scale, InterpolationFlags.Area);
            using var orb = ORB.Create(wanted, 1.2f, 3, 15, 0, 2, ORBScoreType.Harris, 31, 12);
            var descriptors = new Mat();
            orb.DetectAndCompute(view, null, out var keypoints, descriptors);
            double toArtX = gray.Width / (double)view.Width, toArtY = gray.Height / (double)view.Height;
            foreach (var k in keypoints)
                points.Add(new Point2f((float)((k.Pt.X + 0.5) * toArtX - 0.5), (float)((k.Pt.Y + 0.5) * toArtY - 0.5)));
            rows.Add(descriptors);
        }
        var all = new Mat();
        Cv2.VConcat(rows.ToArray(), all);
        foreach (var m in rows) m.Dispose();
        return new CardFeatures(points.ToArray(), all);
    }

    public void Dispose() => Descriptors.Dispose();
}
