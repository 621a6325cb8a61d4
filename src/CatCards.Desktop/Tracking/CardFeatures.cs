using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// The ORB keypoints of one card's art, taken at several scales and mapped back to full-size art pixels: first
/// the frontal views, then views of the art as seen tilted 60°, then as seen tilted 45°, which the detector tries
/// in that order, each only when the ones before found nothing.
/// </summary>
sealed class CardFeatures : IDisposable
{
    // The art at several sizes with the number of features taken from each, so small cards in the frame meet
    // features of their own size.
    static readonly (double scale, int features)[] Views = [(1, 500), (0.6, 500), (0.36, 500), (0.22, 500), (0.13, 300), (0.085, 200)];

    // A card tilted 60° away from the camera looks squeezed to half along the tilt, at 45° to 0.7: simulate both
    // squeezes in several directions and sizes, since ORB alone copes only up to about 45°, and on small, soft
    // cards less. The 45° views come last: searched together with the 60° ones, they took matches from them and
    // cards tilted 70° were found less often.
    static readonly double[] TiltedScales = [0.5, 0.3, 0.18];
    const int TiltDirections = 6;
    static readonly double[] Squeezes = [0.5, 0.7];
    const int TiltedFeatures = 300;

    /// <summary>Bytes in one ORB descriptor.</summary>
    public const int DescriptorBytes = 32;

    /// <summary>Changes whenever the extraction below changes, so cached features are rebuilt.</summary>
    public const string Version = "orb-views6-tilted6x3x2-v8";

    public CardFeatures(Point2f[] points, Mat descriptors, int frontalRows, int steepRows)
    {
        Points = points;
        Descriptors = descriptors;
        FrontalRows = frontalRows;
        SteepRows = steepRows;
    }

    /// <summary>Keypoint positions in full-size art pixels, one per descriptor row.</summary>
    public Point2f[] Points { get; }

    /// <summary>ORB descriptors, one 32-byte row per point.</summary>
    public Mat Descriptors { get; }

    /// <summary>How many leading rows come from the frontal views; the rest come from the tilted ones.</summary>
    public int FrontalRows { get; }

    /// <summary>How many rows after the frontal ones come from the views tilted 60°; the rest are tilted 45°.</summary>
    public int SteepRows { get; }

    /// <summary>The frontal rows.</summary>
    public System.Range Frontal => ..FrontalRows;

    /// <summary>The rows of the views tilted 60°.</summary>
    public System.Range Steep => FrontalRows..(FrontalRows + SteepRows);

    /// <summary>The rows of the views tilted 45°.</summary>
    public System.Range HalfSteep => (FrontalRows + SteepRows)..;

    /// <summary>Computes the features of a card picture.</summary>
    public static CardFeatures Extract(Mat art)
    {
        using var gray = Grayscale.Of(art);
        var points = new List<Point2f>();
        var rows = new List<Mat>();
        foreach (var (scale, wanted) in Views)
        {
            using var view = gray.Resize(new Size(), scale, scale, InterpolationFlags.Area);
            Add(view, null, wanted, Scaling(gray.Width / (double)view.Width, gray.Height / (double)view.Height), points, rows);
        }
        int frontal = points.Count, steep = 0;
        foreach (double squeeze in Squeezes)
        {
            foreach (double scale in TiltedScales)
            {
                using var sized = gray.Resize(new Size(), scale, scale, InterpolationFlags.Area);
                for (int d = 0; d < TiltDirections; d++)
                    AddTilted(sized, 180.0 * d / TiltDirections, squeeze, Scaling(gray.Width / (double)sized.Width, gray.Height / (double)sized.Height), points, rows);
            }
            if (steep == 0) steep = points.Count - frontal;
        }
        var all = new Mat(0, DescriptorBytes, MatType.CV_8UC1);
        if (rows.Count > 0) Cv2.VConcat(rows.ToArray(), all);
        foreach (var m in rows) m.Dispose();
        return new CardFeatures(points.ToArray(), all, frontal, steep);
    }

    // Turns the art by the angle, squeezes it vertically and maps the view's keypoints back to the art.
    static void AddTilted(Mat sized, double degrees, double squeeze, double[] toArt, List<Point2f> points, List<Mat> rows)
    {
        using var turn = Cv2.GetRotationMatrix2D(new Point2f((sized.Width - 1) / 2f, (sized.Height - 1) / 2f), degrees, 1);
        turn.GetArray(out double[] t);
        double cos = Math.Abs(t[0]), sin = Math.Abs(t[1]);
        var bounds = new Size((int)Math.Ceiling(sized.Width * cos + sized.Height * sin), (int)Math.Ceiling(sized.Width * sin + sized.Height * cos));
        t[2] += (bounds.Width - sized.Width) / 2.0;
        t[5] += (bounds.Height - sized.Height) / 2.0;
        using var turnMat = Mat.FromPixelData(2, 3, MatType.CV_64FC1, t);
        using var turned = new Mat();
        using var inside = new Mat();
        Cv2.WarpAffine(sized, turned, turnMat, bounds, InterpolationFlags.Linear, BorderTypes.Replicate);
        using (var ones = new Mat(sized.Size(), MatType.CV_8UC1, Scalar.All(255)))
            Cv2.WarpAffine(ones, inside, turnMat, bounds, InterpolationFlags.Nearest, BorderTypes.Constant, Scalar.All(0));
        using var view = turned.Resize(new Size(bounds.Width, (int)Math.Round(bounds.Height * squeeze)), 0, 0, InterpolationFlags.Area);
        using var mask = inside.Resize(view.Size(), 0, 0, InterpolationFlags.Nearest);
        // Keep the patches off the replicated border, which no real background looks like.
        using (var kernel = Cv2.GetStructuringElement(MorphShapes.Rect, new Size(25, 25)))
            Cv2.Erode(mask, mask, kernel);

        // view → turned → sized → art, all in pixel-centre coordinates.
        double sy = bounds.Height / (double)view.Height;
        double[] unsqueeze = [1, 0, 0, 0, sy, (sy - 1) / 2, 0, 0, 1];
        var unturn = CardShape.Invert([t[0], t[1], t[2], t[3], t[4], t[5], 0, 0, 1]);
        Add(view, mask, TiltedFeatures, CardShape.Multiply(toArt, CardShape.Multiply(unturn, unsqueeze)), points, rows);
    }

    static void Add(Mat view, Mat? mask, int wanted, double[] toArt, List<Point2f> points, List<Mat> rows)
    {
        using var orb = ORB.Create(wanted, 1.2f, 3, 15, 0, 2, ORBScoreType.Harris, 31, 12);
        var descriptors = new Mat();
        orb.DetectAndCompute(view, mask is null ? null : InputArray.Create(mask), out var keypoints, descriptors);
        if (keypoints.Length == 0)
        {
            descriptors.Dispose();
            return;
        }
        var found = keypoints.Select(k => k.Pt).ToArray();
        var mapped = new Point2f[found.Length];
        CardShape.Project(toArt, found, mapped);
        points.AddRange(mapped);
        rows.Add(descriptors);
    }

    // Maps view pixels to art pixels for a view that is the art resized by these factors (pixel centres kept).
    static double[] Scaling(double x, double y) => [x, 0, (x - 1) / 2, 0, y, (y - 1) / 2, 0, 0, 1];

    public void Dispose() => Descriptors.Dispose();
}
