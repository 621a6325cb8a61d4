using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>Seeded pictures of the desk: a calm light wooden top and a webcam-like vignette.</summary>
static class DeskSurface
{
    /// <summary>
    /// The wooden desk top as <paramref name="view"/> sees it in a <paramref name="frame"/>-sized picture: the grain is
    /// laid on the desk and seen in perspective, finest on the far side. The same for the same seed.
    /// </summary>
    public static Mat Wood(DeskView view, Size frame, int seed)
    {
        // The desk patch in view, at the picture's own sharpness along its near (bottom) edge.
        Point2f[] corners = [new(0, 0), new(frame.Width - 1, 0), new(frame.Width - 1, frame.Height - 1), new(0, frame.Height - 1)];
        var desk = corners.Select(c => view.ScreenToDesk(c)).ToArray();
        double left = desk.Min(d => d.Item0), right = desk.Max(d => d.Item0), far = desk.Min(d => d.Item1), near = desk.Max(d => d.Item1);
        double perUnit = (frame.Width - 1) / (desk[2].Item0 - desk[3].Item0);
        var size = new Size((int)Math.Ceiling((right - left) * perUnit) + 1, (int)Math.Ceiling((near - far) * perUnit) + 1);
        using var flat = Grain(size, seed);
        Point2f TexturePixel(Vec3d d) => new((float)((d.Item0 - left) * perUnit), (float)((d.Item1 - far) * perUnit));
        using var toScreen = Cv2.GetPerspectiveTransform(desk.Select(TexturePixel), corners);
        var wood = new Mat();
        Cv2.WarpPerspective(flat, wood, toScreen, frame, InterpolationFlags.Linear, BorderTypes.Replicate);
        return wood;
    }

    // A calm walnut board: long soft streaks along its length in three widths, each a few percent lighter or darker,
    // and a fine speckle of two grey levels either way. Nothing repeats and nothing has an edge, so the tracker finds
    // no corners in it, and the cards stand out on it as on a real table. Built in native pictures, freed at once:
    // the board is a few megapixels.
    static Mat Grain(Size size, int seed)
    {
        var random = new Random(seed);
        using var shade = new Mat(size, MatType.CV_32FC1, Scalar.All(0.92));
        foreach (var (columns, rows, strength) in new[] { (4, 14, 0.1), (7, 70, 0.05), (12, 280, 0.04) })
        {
            using var streaks = Streaks(size, columns, rows, random);
            Cv2.ScaleAdd(streaks, strength, shade, shade);
            Cv2.Subtract(shade, Scalar.All(strength / 2), shade);
        }
        using (var speckle = new Mat(size, MatType.CV_32FC1))
        {
            new RNG((ulong)seed).Fill(speckle, DistributionType.Uniform, -0.01, 0.01);
            Cv2.Add(shade, speckle, shade);
        }
        using var blue = new Mat();
        using var green = new Mat();
        using var red = new Mat();
        shade.ConvertTo(blue, MatType.CV_8UC1, 62);
        shade.ConvertTo(green, MatType.CV_8UC1, 110);
        shade.ConvertTo(red, MatType.CV_8UC1, 160);
        var wood = new Mat();
        Cv2.Merge([blue, green, red], wood);
        return wood;
    }

    // Seeded noise, 0 to 1 about, that changes smoothly over a board: across a column count along it and a row count
    // across it, so that it runs in streaks along the board.
    static Mat Streaks(Size size, int columns, int rows, Random random)
    {
        using var small = new Mat(rows, columns, MatType.CV_32FC1);
        small.SetArray(Enumerable.Range(0, rows * columns).Select(_ => (float)random.NextDouble()).ToArray());
        return small.Resize(size, 0, 0, InterpolationFlags.Cubic);
    }

    /// <summary>A per-pixel gain (255 = unchanged) that darkens towards the corners like a small webcam lens.</summary>
    public static Mat Vignette(Size size)
    {
        var gains = new Vec3b[size.Width * size.Height];
        double cx = (size.Width - 1) / 2.0, cy = (size.Height - 1) / 2.0, reach = Math.Sqrt(cx * cx + cy * cy);
        for (int y = 0; y < size.Height; y++)
        {
            for (int x = 0; x < size.Width; x++)
            {
                double r = Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / reach;
                byte gain = (byte)Math.Round(255 * (1 - 0.3 * r * r));
                gains[y * size.Width + x] = new Vec3b(gain, gain, gain);
            }
        }
        var vignette = new Mat(size, MatType.CV_8UC3);
        vignette.SetArray(gains);
        return vignette;
    }
}
