using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Calms the corners of a card that barely moves and follows a moving card at once: the blend weight never drops
/// below one half, so smoothing lags by at most one frame.
/// </summary>
sealed class CornerSmoother
{
    const double FullSpeedPixels = 2.0;
    readonly Point2f[] corners = new Point2f[4];
    bool primed;

    /// <summary>Blends the new raw corners into the smoothed ones and returns a copy of the result.</summary>
    public Point2f[] Update(ReadOnlySpan<Point2f> raw)
    {
        if (!primed)
        {
            raw.CopyTo(corners);
            primed = true;
            return [.. corners];
        }
        double move = Points.LargestMove(raw, corners);
        float weight = (float)Math.Clamp(0.5 + 0.5 * move / FullSpeedPixels, 0.5, 1.0);
        for (int i = 0; i < 4; i++)
            corners[i] = new Point2f(corners[i].X + weight * (raw[i].X - corners[i].X), corners[i].Y + weight * (raw[i].Y - corners[i].Y));
        return [.. corners];
    }
}
