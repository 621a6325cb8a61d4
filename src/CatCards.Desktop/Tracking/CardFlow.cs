using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Follows a card's points from its key frame into a new frame by pyramidal optical flow. A card that moved fast
/// was smeared along its motion while the shutter was open, and flow from the sharp key lands each point short of
/// the smear's middle, where the card was at the frame's instant. Then the key is smeared along the motion the
/// plain flow found, by each share of it an exposure might see, and the flow that matches the frame best is kept.
/// </summary>
sealed class CardFlow : IDisposable
{
    // The flow's pyramid levels above the frame itself: five levels in all reach a card dragged at 1 m/s, half its
    // width from one camera frame to the next.
    const int Levels = 4;
    static readonly TermCriteria Stop = new(CriteriaTypes.Count | CriteriaTypes.Eps, 30, 0.003);

    // Shares of the frame interval a shutter may stay open: a lit room's quarter to a dim one's three quarters.
    static readonly double[] Shares = [0.25, 0.5, 0.75];

    // Motion per frame from which the smear is looked for; a shorter smear hardly shifts the flow.
    const double FastPixels = 8;
    const int SamplePoints = 40;

    readonly Mat smeared = new();
    readonly Smear smear = new();
    float[] ordered = [];

    /// <summary>
    /// Where the key points are in <paramref name="gray"/>, starting from where they were in the frame before;
    /// <paramref name="status"/> is non-zero for every point found.
    /// </summary>
    public Point2f[] Follow(KeyFrame key, Mat gray, Point2f[] keyPoints, Point2f[] before, out byte[] status)
    {
        // The frame is searched in a part as big as the key's, moved to where the card was in the frame before;
        // each five-level pyramid is then only as big as the card and its surroundings.
        var area = key.Moved(Shift(keyPoints, before), gray.Size());
        using var seen = new Mat(gray, area);
        var from = Shifted(keyPoints, -key.Area.X, -key.Area.Y);
        var start = Shifted(before, -area.X, -area.Y);
        var found = (Point2f[])start.Clone();
        Cv2.CalcOpticalFlowPyrLK(key.Picture, seen, from, ref found, out status, out float[] error, KeyFrame.Window,
            Levels, Stop, OpticalFlowFlags.UseInitialFlow);
        var motion = MeanMove(start, found, status);
        double length = Math.Sqrt(motion.X * motion.X + motion.Y * motion.Y);
        if (length < FastPixels) return Shifted(found, area.X, area.Y);

        // The smeared flows start close to their end, so they run on the part of the picture around the card only.
        var part = Points.Around([.. from, .. found], (int)Math.Ceiling(length) + KeyFrame.Window.Width, key.Picture.Size());
        using var keyPart = new Mat(key.Picture, part);
        using var seenPart = new Mat(seen, part);
        smeared.Create(part.Size, keyPart.Type());
        double degrees = Math.Atan2(motion.Y, motion.X) * 180 / Math.PI;

        // The shares are told apart on a sample of the points; only the likeliest is flowed for all of them.
        int every = Math.Max(1, keyPoints.Length / SamplePoints);
        var sampleKey = Sample(from, every, part);
        var sampleStart = Sample(found, every, part);
        double best = MedianError(Sample(error, every), Sample(status, every));
        double chosen = 0;
        foreach (double share in Shares)
        {
            SmearKey(keyPart, share * length, degrees);
            var moved = (Point2f[])sampleStart.Clone();
            Cv2.CalcOpticalFlowPyrLK(smeared, seenPart, sampleKey, ref moved, out byte[] movedStatus, out float[] movedError,
                KeyFrame.Window, Levels, Stop, OpticalFlowFlags.UseInitialFlow);
            double score = MedianError(movedError, movedStatus);
            if (score >= best) continue;
            best = score;
            chosen = share;
        }
        if (chosen == 0) return Shifted(found, area.X, area.Y);
        if (chosen != Shares[^1]) SmearKey(keyPart, chosen * length, degrees);
        var again = Sample(found, 1, part);
        Cv2.CalcOpticalFlowPyrLK(smeared, seenPart, Sample(from, 1, part), ref again, out byte[] againStatus, out _,
            KeyFrame.Window, Levels, Stop, OpticalFlowFlags.UseInitialFlow);
        // A smear that loses many points matches only the few it kept.
        if (Held(againStatus) < Held(status) / 2) return Shifted(found, area.X, area.Y);
        status = againStatus;
        return Shifted(again, area.X + part.X, area.Y + part.Y);
    }

    // How far the points moved from the key frame to the frame before, on average, in whole pixels.
    static Point Shift(Point2f[] keyPoints, Point2f[] before)
    {
        var move = MeanMove(keyPoints, before, null);
        return new Point((int)Math.Round(move.X), (int)Math.Round(move.Y));
    }

    // Points moved by whole pixels: from a frame into a part of it, and back.
    static Point2f[] Shifted(Point2f[] points, int dx, int dy)
    {
        var moved = new Point2f[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = new Point2f(points[i].X + dx, points[i].Y + dy);
        return moved;
    }

    void SmearKey(Mat from, double length, double degrees) => smear.Along(length, degrees).Apply(from, smeared);

    static T[] Sample<T>(T[] all, int every)
    {
        var some = new T[(all.Length + every - 1) / every];
        for (int i = 0; i < some.Length; i++) some[i] = all[i * every];
        return some;
    }

    // Every n-th point, in the pixels of the part whose corner is at the part's origin.
    static Point2f[] Sample(Point2f[] all, int every, Rect part) => Shifted(Sample(all, every), -part.X, -part.Y);

    // The mean move of the points found, or of all of them without a status.
    static Point2f MeanMove(Point2f[] before, Point2f[] after, byte[]? status)
    {
        double x = 0, y = 0;
        int count = 0;
        for (int i = 0; i < after.Length; i++)
        {
            if (status != null && status[i] == 0) continue;
            x += after[i].X - before[i].X;
            y += after[i].Y - before[i].Y;
            count++;
        }
        return count == 0 ? default : new Point2f((float)(x / count), (float)(y / count));
    }

    static int Held(byte[] status) => status.Count(s => s != 0);

    // The median of the flow's patch differences over the points found: how alike key and frame look there.
    double MedianError(float[] error, byte[] status)
    {
        if (ordered.Length < error.Length) ordered = new float[error.Length];
        int count = 0;
        for (int i = 0; i < error.Length; i++)
            if (status[i] != 0) ordered[count++] = error[i];
        if (count == 0) return double.MaxValue;
        Array.Sort(ordered, 0, count);
        return ordered[count / 2];
    }

    public void Dispose()
    {
        smeared.Dispose();
        smear.Dispose();
    }
}
