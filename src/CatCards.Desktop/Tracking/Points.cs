using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>Distances between picture points, as the tracker and the virtual desk measure them.</summary>
internal static class Points
{
    /// <summary>The straight distance from <paramref name="a"/> to <paramref name="b"/>, in pixels.</summary>
    public static double Distance(Point2f a, Point2f b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>How far the point that moved most went from <paramref name="before"/> to <paramref name="now"/> (same length).</summary>
    public static double LargestMove(ReadOnlySpan<Point2f> now, ReadOnlySpan<Point2f> before)
    {
        double most = 0;
        for (int i = 0; i < now.Length; i++) most = Math.Max(most, Distance(now[i], before[i]));
        return most;
    }
}
