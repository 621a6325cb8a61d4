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

    /// <summary>Mean distance between corresponding corners.</summary>
    public static double CornerError(IReadOnlyList<Point2f> found, IReadOnlyList<Point2f> truth) =>
        Enumerable.Range(0, 4).Average(i => Math.Sqrt(Math.Pow(found[i].X - truth[i].X, 2) + Math.Pow(found[i].Y - truth[i].Y, 2)));

    private static Point2f[] CardShape(Mat art) =>
    [
        new(-0.5f, -0.5f), new(art.Width - 0.5f, -0.5f), new(art.Width - 0.5f, art.Height - 0.5f), new(-0.5f, art.Height - 0.5f),
    ];
}
