using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>Distances between picture points and boxes around them, as the tracker and the virtual desk measure them.</summary>
static class Points
{
    /// <summary>The straight distance from <paramref name="a"/> to <paramref name="b"/>, in pixels.</summary>
    public static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>The smallest upright box holding every one of <paramref name="points"/>.</summary>
    public static Rect2f Box(ReadOnlySpan<Point2f> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        return new Rect2f(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The whole pixels of a picture of <paramref name="size"/> within <paramref name="margin"/> of the box around <paramref name="points"/>.</summary>
    public static Rect Around(ReadOnlySpan<Point2f> points, int margin, Size size)
    {
        var box = Box(points);
        int left = Math.Max(0, (int)box.Left - margin), top = Math.Max(0, (int)box.Top - margin);
        int right = Math.Min(size.Width, (int)Math.Ceiling(box.Right) + margin), bottom = Math.Min(size.Height, (int)Math.Ceiling(box.Bottom) + margin);
        return new Rect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>How far the point that moved most went from <paramref name="before"/> to <paramref name="now"/> (same length).</summary>
    public static double LargestMove(ReadOnlySpan<Point2f> now, ReadOnlySpan<Point2f> before)
    {
        double most = 0;
        for (int i = 0; i < now.Length; i++) most = Math.Max(most, Distance(now[i], before[i]));
        return most;
    }
}
