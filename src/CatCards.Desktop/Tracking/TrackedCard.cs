using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>A card followed from frame to frame: the art points it still holds and where they are now.</summary>
internal sealed class TrackedCard(CardFit fit)
{
    private const int MaxPoints = 160;

    public int Card { get; } = fit.Card;
    public CornerSmoother Smoother { get; } = new();
    public double[] Homography { get; private set; } = fit.Homography;
    public Point2f[] ArtPoints { get; private set; } = [];
    public Point2f[] FramePoints { get; private set; } = [];

    /// <summary>Points held right after the last detection; tracking asks for a new detection when many are lost.</summary>
    public int FreshCount { get; private set; }

    /// <summary>Takes the fit's homography and an even selection of its inliers as the points to follow.</summary>
    public void Reset(CardFit newFit)
    {
        Update(newFit);
        FreshCount = ArtPoints.Length;
    }

    /// <summary>Takes a fit from frame-to-frame tracking.</summary>
    public void Update(CardFit newFit)
    {
        Homography = newFit.Homography;
        int count = Math.Min(MaxPoints, newFit.ArtPoints.Length);
        var art = new Point2f[count];
        var frame = new Point2f[count];
        for (int i = 0; i < count; i++)
        {
            int from = i * newFit.ArtPoints.Length / count;
            art[i] = newFit.ArtPoints[from];
            frame[i] = newFit.FramePoints[from];
        }
        ArtPoints = art;
        FramePoints = frame;
    }
}
