using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>Geometry of a card seen through a homography: its corners and the checks that make a fit believable.</summary>
static class CardShape
{
    /// <summary>The outer corners of the art (top-left, top-right, bottom-right, bottom-left), in pixel-centre coordinates.</summary>
    public static Point2f[] ArtCorners(Size art) =>
    [
        new(-0.5f, -0.5f), new(art.Width - 0.5f, -0.5f),
        new(art.Width - 0.5f, art.Height - 0.5f), new(-0.5f, art.Height - 0.5f),
    ];

    /// <summary>Maps art points through a row-major 3x3 homography.</summary>
    public static void Project(double[] h, ReadOnlySpan<Point2f> points, Span<Point2f> result)
    {
        for (int i = 0; i < points.Length; i++)
        {
            double x = points[i].X, y = points[i].Y;
            double w = h[6] * x + h[7] * y + h[8];
            result[i] = new Point2f((float)((h[0] * x + h[1] * y + h[2]) / w), (float)((h[3] * x + h[4] * y + h[5]) / w));
        }
    }

    /// <summary>The inverse of a row-major 3x3 homography.</summary>
    public static double[] Invert(double[] h)
    {
        double a = h[4] * h[8] - h[5] * h[7], b = h[5] * h[6] - h[3] * h[8], c = h[3] * h[7] - h[4] * h[6];
        double det = h[0] * a + h[1] * b + h[2] * c;
        return
        [
            a / det, (h[2] * h[7] - h[1] * h[8]) / det, (h[1] * h[5] - h[2] * h[4]) / det,
            b / det, (h[0] * h[8] - h[2] * h[6]) / det, (h[2] * h[3] - h[0] * h[5]) / det,
            c / det, (h[1] * h[6] - h[0] * h[7]) / det, (h[0] * h[4] - h[1] * h[3]) / det,
        ];
    }

    /// <summary>The product of two row-major 3x3 matrices: first <paramref name="b"/>, then <paramref name="a"/>.</summary>
    public static double[] Multiply(double[] a, double[] b)
    {
        var c = new double[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                c[i * 3 + j] = a[i * 3] * b[j] + a[i * 3 + 1] * b[3 + j] + a[i * 3 + 2] * b[6 + j];
        return c;
    }

    /// <summary>
    /// True when the projected card is a convex, unmirrored quad of sensible size and shape: a real card seen
    /// from the front half-space, never a fold or a sliver that random matches can produce.
    /// </summary>
    public static bool IsPlausible(ReadOnlySpan<Point2f> quad, Size frame, double artAspect)
    {
        double area = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            var c = quad[(i + 2) % 4];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y)) return false;
            double cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // Clockwise in image coordinates, like the art itself; a mirrored fit turns the other way.
            if (cross <= 0) return false;
            double ab = Points.Distance(a, b), bc = Points.Distance(b, c);
            if (cross / (ab * bc) < Math.Sin(Math.PI * 25 / 180)) return false;
            area += a.X * b.Y - b.X * a.Y;
        }
        area = Math.Abs(area) / 2;
        if (area < 1500 || area > 4.0 * frame.Width * frame.Height) return false;

        double top = Points.Distance(quad[0], quad[1]), bottom = Points.Distance(quad[3], quad[2]);
        double left = Points.Distance(quad[0], quad[3]), right = Points.Distance(quad[1], quad[2]);
        if (Ratio(top, bottom) > 5 || Ratio(left, right) > 5) return false;
        double shape = (left + right) / (top + bottom) / artAspect;
        return shape > 0.3 && shape < 2.5;
    }

    /// <summary>
    /// True when a quad that <see cref="IsPlausible"/> refused is still a real view of a card, convex and unmirrored,
    /// only foreshortened past what a fit is trusted with: a card tilted too far away from the camera.
    /// </summary>
    public static bool IsSteepView(ReadOnlySpan<Point2f> quad, double artAspect)
    {
        for (int i = 0; i < 4; i++)
        {
            Point2f a = quad[i], b = quad[(i + 1) % 4], c = quad[(i + 2) % 4];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y)) return false;
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) <= 0) return false;
        }
        double top = Points.Distance(quad[0], quad[1]), bottom = Points.Distance(quad[3], quad[2]);
        double left = Points.Distance(quad[0], quad[3]), right = Points.Distance(quad[1], quad[2]);
        double shape = (left + right) / (top + bottom) / artAspect;
        return shape <= 0.3 || shape >= 2.5 || Ratio(top, bottom) > 5 || Ratio(left, right) > 5;
    }

    /// <summary>True when <paramref name="point"/> lies inside a convex quad whose corners run clockwise in the image, as plausible fits do.</summary>
    public static bool Contains(ReadOnlySpan<Point2f> quad, Point2f point)
    {
        for (int i = 0; i < 4; i++)
        {
            Point2f a = quad[i], b = quad[(i + 1) % 4];
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) < 0) return false;
        }
        return true;
    }

    static double Ratio(double a, double b) => Math.Max(a, b) / Math.Max(1e-6, Math.Min(a, b));
}
