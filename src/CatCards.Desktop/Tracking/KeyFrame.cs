using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// The part of a frame around a card's points that the card is followed from. Flow between whole frames built
/// both frames' five-level pyramids and gradients for every card in every frame, most of the tracker's time; flow
/// between a card's surroundings and the part of the new frame where the card was builds them only as big as
/// those parts, a fraction of the cost.
/// </summary>
sealed class KeyFrame : IDisposable
{
    /// <summary>The flow's window.</summary>
    public static readonly Size Window = new(21, 21);

    // Room around the points, as a share of the card's larger side: a card dragged at 1 m/s moves half its width
    // from one frame to the next, and the flow's coarse levels look about as far again around it.
    const double Room = 1.0;

    readonly Mat picture;

    /// <summary>Keeps a copy of the part of <paramref name="gray"/> around <paramref name="points"/>.</summary>
    public KeyFrame(Mat gray, ReadOnlySpan<Point2f> points)
    {
        var box = Points.Box(points);
        int margin = Window.Width + (int)Math.Ceiling(Room * Math.Max(box.Width, box.Height));
        Area = Points.Around(points, margin, gray.Size());
        using var part = new Mat(gray, Area);
        picture = part.Clone();
    }

    /// <summary>Where the kept part lies in its frame.</summary>
    public Rect Area { get; }

    /// <summary>The kept part's pixels.</summary>
    public Mat Picture => picture;

    /// <summary>
    /// The part of a frame of <paramref name="size"/> as big as <see cref="Area"/>, moved by <paramref name="shift"/>
    /// as far as the frame allows.
    /// </summary>
    public Rect Moved(Point shift, Size size) => new(
        Math.Clamp(Area.X + shift.X, 0, size.Width - Area.Width),
        Math.Clamp(Area.Y + shift.Y, 0, size.Height - Area.Height),
        Area.Width, Area.Height);

    public void Dispose() => picture.Dispose();
}
