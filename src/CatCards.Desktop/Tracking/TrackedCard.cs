using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// A card followed from frame to frame. Its points are found again in every frame by flow from a key frame
/// rather than from the previous frame, so a still card does not drift; the key frame is renewed once the card
/// has turned, scaled or tilted enough for that flow to struggle.
/// </summary>
sealed class TrackedCard : IDisposable
{
    const int MaxPoints = 160;
    const double MaxKeyTurn = 8 * Math.PI / 180;
    const double MaxKeyStretch = 0.12;
    const double MaxKeyMotion = 3;

    KeyFrame? key;
    Point2f[] keyCorners = new Point2f[4], previousCorners = new Point2f[4];

    public TrackedCard(CardFit fit, Mat gray, Point2f[] corners)
    {
        Card = fit.Card;
        Reset(fit, gray, corners);
    }

    public int Card { get; }
    public CornerSmoother Smoother { get; } = new();
    public double[] Homography { get; private set; } = [];
    public Point2f[] ArtPoints { get; private set; } = [];
    public Point2f[] FramePoints { get; private set; } = [];
    public Point2f[] KeyPoints { get; private set; } = [];
    public KeyFrame Key => key ?? throw new InvalidOperationException("A tracked card always has a key frame.");

    /// <summary>
    /// True once the key frame was checked against the card's art: a key taken from a detection in a smeared
    /// frame ties the points to a rough fit, and flow from it would repeat that error for as long as it lasts.
    /// </summary>
    public bool Anchored { get; private set; }

    /// <summary>True when the card moved less than a few pixels from the frame before to the last one.</summary>
    public bool Slow { get; private set; }

    /// <summary>Points held right after the last key frame; tracking asks for a new detection when many are lost.</summary>
    public int FreshCount { get; private set; }

    /// <summary>Starts over from a detection: the frame becomes the key frame, with an even selection of the fit's inliers.</summary>
    public void Reset(CardFit fit, Mat gray, Point2f[] corners)
    {
        Anchored = false;
        Homography = fit.Homography;
        int count = Math.Min(MaxPoints, fit.ArtPoints.Length);
        ArtPoints = new Point2f[count];
        FramePoints = new Point2f[count];
        for (int i = 0; i < count; i++)
        {
            int from = i * fit.ArtPoints.Length / count;
            ArtPoints[i] = fit.ArtPoints[from];
            FramePoints[i] = fit.FramePoints[from];
        }
        Rekey(gray, corners);
    }

    /// <summary>Starts over from a fit checked against the card's art, in a frame where the card was slow.</summary>
    public void Anchor(CardFit fit, Mat gray, Point2f[] corners)
    {
        Reset(fit, gray, corners);
        Anchored = true;
    }

    /// <summary>Takes a fit made from this card's own points, keeping only its inliers.</summary>
    public void Update(CardFit fit, int[] used, Mat gray, Point2f[] corners)
    {
        Homography = fit.Homography;
        ArtPoints = fit.ArtPoints;
        FramePoints = fit.FramePoints;
        KeyPoints = [.. fit.Inliers.Select(i => KeyPoints[used[i]])];
        // A frame in which the card moves fast is smeared and its fit is rough: a key frame taken from it would
        // hold that error for good, so the key waits until the card slows down.
        Slow = Points.LargestMove(corners, previousCorners) < MaxKeyMotion;
        if (FarFromKey(corners) && Slow) Rekey(gray, corners);
        previousCorners = corners;
    }

    void Rekey(Mat gray, Point2f[] corners)
    {
        key?.Dispose();
        key = new KeyFrame(gray, FramePoints);
        KeyPoints = [.. FramePoints];
        // Tie each point's art position to the fitted homography, so later fits see only flow noise and the
        // inlier set stays the same from frame to frame.
        var toArt = CardShape.Invert(Homography);
        var art = new Point2f[FramePoints.Length];
        CardShape.Project(toArt, FramePoints, art);
        ArtPoints = art;
        keyCorners = previousCorners = corners;
        FreshCount = ArtPoints.Length;
    }

    bool FarFromKey(Point2f[] corners)
    {
        for (int i = 0; i < 4; i++)
        {
            Point2f a = corners[(i + 1) % 4] - corners[i], b = keyCorners[(i + 1) % 4] - keyCorners[i];
            double turn = Math.Abs(Math.Atan2(a.X * b.Y - a.Y * b.X, a.X * b.X + a.Y * b.Y));
            double stretch = Math.Abs(Math.Sqrt((a.X * a.X + a.Y * a.Y) / (b.X * b.X + b.Y * b.Y)) - 1);
            if (turn > MaxKeyTurn || stretch > MaxKeyStretch) return true;
        }
        return false;
    }

    public void Dispose() => key?.Dispose();
}
