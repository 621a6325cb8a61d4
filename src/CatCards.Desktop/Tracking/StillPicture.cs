using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Tells whether a camera picture still looks like the one kept last, from a thumbnail a sixteenth of its size
/// each way: a card put down, lifted, moved or covered changes some of the thumbnail's cells by far more than a
/// sensor's noise, which the thumbnail's averaging all but removes.
/// </summary>
sealed class StillPicture : IDisposable
{
    const int Scale = 16;

    // Grey levels a thumbnail cell may move by and still count as unchanged: a still desk moves by one or two.
    const double MostChange = 10;

    readonly Mat kept = new(), now = new(), difference = new();
    bool hasKept;

    /// <summary>True when <paramref name="gray"/> looks like the picture last kept, which must have been of its size.</summary>
    public bool Matches(Mat gray)
    {
        if (!hasKept) return false;
        Shrink(gray, now);
        if (now.Size() != kept.Size()) return false;
        Cv2.Absdiff(now, kept, difference);
        Cv2.MinMaxLoc(difference, out _, out double most);
        return most <= MostChange;
    }

    /// <summary>Keeps <paramref name="gray"/> to compare later pictures with.</summary>
    public void Keep(Mat gray)
    {
        Shrink(gray, kept);
        hasKept = true;
    }

    /// <summary>Forgets the kept picture: the next one never matches.</summary>
    public void Forget() => hasKept = false;

    static void Shrink(Mat gray, Mat into) =>
        Cv2.Resize(gray, into, new Size(Math.Max(1, gray.Width / Scale), Math.Max(1, gray.Height / Scale)), 0, 0, InterpolationFlags.Area);

    public void Dispose()
    {
        kept.Dispose();
        now.Dispose();
        difference.Dispose();
    }
}
