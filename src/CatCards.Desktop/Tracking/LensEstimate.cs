using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Learns a webcam's radial distortion from the cards it follows, by their edges: a card's edges are straight,
/// and a lens that bends lines bends them most far from the picture's centre. Each observation finds points along
/// a card's four edges (the strongest step in brightness across the edge the fit predicts), straightens them by
/// every candidate bend and adds up how far they stay from a straight line; the candidate with the least error
/// over many observations wins. Fitted homographies cannot tell: their inliers were chosen to fit one.
/// </summary>
sealed class LensEstimate
{
    static readonly double[] Candidates = [.. Enumerable.Range(0, 41).Select(i => -0.60 + i * 0.02)];

    // Edges seen well before the estimate is given, and what makes an edge worth counting: long enough, far
    // enough from the centre to be bent, and found at most of its samples.
    const int Needed = 60;
    const double MinLength = 100;
    const double MinOffCentre = 0.2;
    const int Samples = 24;
    const int MinFound = 16;

    // How far across the predicted edge the real one is looked for, the least step that counts as an edge, and
    // how far a point may lie from the edge's line before it is taken for something else.
    const int Reach = 10;
    const double MinStep = 12;
    const double Stray = 2;

    readonly double[] error = new double[Candidates.Length];
    readonly Point2f[] found = new Point2f[Samples], straight = new Point2f[Samples];
    readonly float[] profile = new float[2 * Reach + 1];
    int edges;

    /// <summary>The distortion learnt, once enough card edges were seen off the centre; null before.</summary>
    public double? K1 => edges < Needed ? null : Best();

    /// <summary>Counts the edges of a card whose corners in <paramref name="gray"/>, <paramref name="camera"/>'s picture, are about <paramref name="corners"/>.</summary>
    public void Observe(CameraIntrinsics camera, Mat gray, ReadOnlySpan<Point2f> corners)
    {
        for (int e = 0; e < 4; e++) ObserveEdge(camera, gray, corners[e], corners[(e + 1) % 4]);
    }

    void ObserveEdge(CameraIntrinsics camera, Mat gray, Point2f from, Point2f to)
    {
        double dx = to.X - from.X, dy = to.Y - from.Y, length = Math.Sqrt(dx * dx + dy * dy);
        var middle = new Point2f((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        if (length < MinLength || Distance(middle, camera) < MinOffCentre) return;
        double nx = -dy / length, ny = dx / length;
        int count = 0;
        for (int s = 0; s < Samples; s++)
        {
            double t = 0.1 + 0.8 * s / (Samples - 1);
            double x = from.X + dx * t, y = from.Y + dy * t;
            if (Across(gray, x, y, nx, ny) is { } shift) found[count++] = new Point2f((float)(x + nx * shift), (float)(y + ny * shift));
        }
        if (count < MinFound) return;
        count = KeepOnLine(found, count);
        if (count < MinFound) return;
        for (int c = 0; c < Candidates.Length; c++)
        {
            for (int i = 0; i < count; i++) straight[i] = RadialLens.Straighten(found[i], camera, Candidates[c]);
            error[c] += LineMiss(straight, count);
        }
        edges++;
    }

    // Where across the edge at (x, y) the brightness steps most, in pixels along the normal; null for no step.
    double? Across(Mat gray, double x, double y, double nx, double ny)
    {
        for (int i = -Reach; i <= Reach; i++)
        {
            double px = x + nx * i, py = y + ny * i;
            if (px < 1 || py < 1 || px > gray.Width - 2 || py > gray.Height - 2) return null;
            profile[i + Reach] = Sample(gray, px, py);
        }
        int best = -1;
        double most = MinStep;
        for (int i = 1; i < profile.Length - 1; i++)
        {
            double step = Math.Abs(profile[i + 1] - profile[i - 1]);
            if (step <= most) continue;
            most = step;
            best = i;
        }
        if (best < 2 || best > profile.Length - 3) return null;
        double left = Math.Abs(profile[best] - profile[best - 2]), right = Math.Abs(profile[best + 2] - profile[best]);
        double bend = left - 2 * most + right;
        double offset = bend >= 0 ? 0 : 0.5 * (left - right) / bend;
        return best - Reach + Math.Clamp(offset, -0.5, 0.5);
    }

    static float Sample(Mat gray, double x, double y)
    {
        int x0 = (int)x, y0 = (int)y;
        float fx = (float)(x - x0), fy = (float)(y - y0);
        float a = gray.At<byte>(y0, x0), b = gray.At<byte>(y0, x0 + 1), c = gray.At<byte>(y0 + 1, x0), d = gray.At<byte>(y0 + 1, x0 + 1);
        return (a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy;
    }

    // Drops the points that lie far from the line through the rest (a finger, a printed line beside the edge),
    // keeping the others in order; how many are left.
    int KeepOnLine(Point2f[] points, int count)
    {
        var (px, py, dx, dy) = Line(points, count);
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (Math.Abs((points[i].X - px) * dy - (points[i].Y - py) * dx) <= Stray) points[kept++] = points[i];
        return kept;
    }

    // The mean square distance of the points from their best line.
    static double LineMiss(Point2f[] points, int count)
    {
        var (px, py, dx, dy) = Line(points, count);
        double sum = 0;
        for (int i = 0; i < count; i++)
        {
            double off = (points[i].X - px) * dy - (points[i].Y - py) * dx;
            sum += off * off;
        }
        return sum / count;
    }

    // The total least squares line through the points: a point on it and its unit direction.
    static (double X, double Y, double Dx, double Dy) Line(Point2f[] points, int count)
    {
        double mx = 0, my = 0;
        for (int i = 0; i < count; i++)
        {
            mx += points[i].X;
            my += points[i].Y;
        }
        mx /= count;
        my /= count;
        double sxx = 0, sxy = 0, syy = 0;
        for (int i = 0; i < count; i++)
        {
            double x = points[i].X - mx, y = points[i].Y - my;
            sxx += x * x;
            sxy += x * y;
            syy += y * y;
        }
        double angle = 0.5 * Math.Atan2(2 * sxy, sxx - syy);
        return (mx, my, Math.Cos(angle), Math.Sin(angle));
    }

    static double Distance(Point2f point, CameraIntrinsics camera)
    {
        double x = (point.X - camera.Cx) / camera.Focal, y = (point.Y - camera.Cy) / camera.Focal;
        return Math.Sqrt(x * x + y * y);
    }

    // The least error's candidate, moved to the bottom of the parabola through it and its neighbours.
    double Best()
    {
        int best = 0;
        for (int c = 1; c < error.Length; c++)
            if (error[c] < error[best]) best = c;
        if (best == 0 || best == error.Length - 1) return Candidates[best];
        double left = error[best - 1], middle = error[best], right = error[best + 1];
        double bend = left - 2 * middle + right;
        double step = Candidates[1] - Candidates[0];
        return bend <= 0 ? Candidates[best] : Candidates[best] + step * (left - right) / (2 * bend);
    }
}
