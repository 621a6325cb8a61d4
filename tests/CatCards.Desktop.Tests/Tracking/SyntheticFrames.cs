using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

/// <summary>Test frames made with plain OpenCV: card art warped onto a busy background, and card-free clutter.</summary>
public static class SyntheticFrames
{
    /// <summary>A cluttered background of random rectangles and lines that holds no card.</summary>
    public static Mat Clutter(Size size, int seed)
    {
        var random = new Random(seed);
        var frame = new Mat(size, MatType.CV_8UC3, new Scalar(90, 120, 140));
        for (int i = 0; i < 120; i++)
        {
            var colour = new Scalar(random.Next(256), random.Next(256), random.Next(256));
            var a = new Point(random.Next(size.Width), random.Next(size.Height));
            if (i % 2 == 0)
                Cv2.Rectangle(frame, new Rect(a, new Size(random.Next(5, 60), random.Next(5, 60))), colour, -1);
            else
                Cv2.Line(frame, a, new Point(random.Next(size.Width), random.Next(size.Height)), colour, random.Next(1, 4));
        }
        return frame;
    }

    /// <summary>The art warped so its corners land on <paramref name="corners"/>, over clutter.</summary>
    public static Mat WithCard(Mat art, Point2f[] corners, Size size, int seed)
    {
        var frame = Clutter(size, seed);
        using var h = Cv2.GetPerspectiveTransform(CardShape(art), corners);
        Cv2.WarpPerspective(art, frame, h, size, InterpolationFlags.Area, BorderTypes.Transparent);
        return frame;
    }

    /// <summary>Corners of a card of <paramref name="width"/> pixels centred in the frame, turned by <paramref name="turn"/> degrees.</summary>
    public static Point2f[] Frontal(Mat art, Size size, double width, double turn)
    {
        double height = width * art.Height / art.Width, angle = turn * Math.PI / 180;
        var centre = new Point2d(size.Width / 2.0, size.Height / 2.0);
        return [.. new[] { (-0.5, -0.5), (0.5, -0.5), (0.5, 0.5), (-0.5, 0.5) }.Select(c =>
        {
            double x = c.Item1 * width, y = c.Item2 * height;
            return new Point2f((float)(centre.X + x * Math.Cos(angle) - y * Math.Sin(angle)),
                (float)(centre.Y + x * Math.Sin(angle) + y * Math.Cos(angle)));
        })];
    }

    /// <summary>
    /// Corners of a card whose flat width is <paramref name="width"/> pixels, centred in the frame and tilted by
    /// <paramref name="tilt"/> degrees about the axis in its plane at <paramref name="axis"/> degrees from the
    /// art's x axis, seen by a pinhole camera with a 60° horizontal field of view.
    /// </summary>
    public static Point2f[] Tilted(Mat art, Size size, double width, double tilt, double axis)
    {
        double focal = size.Width / 2.0 / Math.Tan(Math.PI / 6), depth = focal / width, aspect = art.Height / (double)art.Width;
        double a = axis * Math.PI / 180, t = tilt * Math.PI / 180, ux = Math.Cos(a), uy = Math.Sin(a);
        return [.. new[] { (-0.5, -0.5), (0.5, -0.5), (0.5, 0.5), (-0.5, 0.5) }.Select(c =>
        {
            double x = c.Item1, y = c.Item2 * aspect, along = x * ux + y * uy;
            // Rotating about the axis keeps the part along it and swings the rest out of the plane.
            double ax = along * ux, ay = along * uy, px = x - ax, py = y - ay;
            double z = depth - Math.Sin(t) * (px * -uy + py * ux);
            double rx = ax + px * Math.Cos(t), ry = ay + py * Math.Cos(t);
            return new Point2f((float)(focal * rx / z + size.Width / 2.0), (float)(focal * ry / z + size.Height / 2.0));
        })];
    }

    /// <summary>One grey level more on 1% of the pixels, picked by <paramref name="seed"/>.</summary>
    public static void Nudge(Mat frame, int seed)
    {
        var random = new Random(seed);
        for (int n = frame.Width * frame.Height / 100; n > 0; n--)
        {
            ref var p = ref frame.At<Vec3b>(random.Next(frame.Height), random.Next(frame.Width));
            p = new Vec3b((byte)Math.Min(255, p.Item0 + 1), (byte)Math.Min(255, p.Item1 + 1), (byte)Math.Min(255, p.Item2 + 1));
        }
    }

    /// <summary>The frame through a JPEG encoder at the given quality.</summary>
    public static void Jpeg(Mat frame, int quality)
    {
        Cv2.ImEncode(".jpg", frame, out byte[] bytes, new ImageEncodingParam(ImwriteFlags.JpegQuality, quality));
        using var decoded = Cv2.ImDecode(bytes, ImreadModes.Color);
        decoded.CopyTo(frame);
    }

    /// <summary>Mean distance between corresponding corners.</summary>
    public static double CornerError(IReadOnlyList<Point2f> found, IReadOnlyList<Point2f> truth) =>
        Enumerable.Range(0, 4).Average(i => Math.Sqrt(Math.Pow(found[i].X - truth[i].X, 2) + Math.Pow(found[i].Y - truth[i].Y, 2)));

    static Point2f[] CardShape(Mat art) =>
    [
        new(-0.5f, -0.5f), new(art.Width - 0.5f, -0.5f), new(art.Width - 0.5f, art.Height - 0.5f), new(-0.5f, art.Height - 0.5f),
    ];
}
