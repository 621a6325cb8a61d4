using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>Seeded pictures of the desk: a wooden top and a webcam-like vignette.</summary>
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

    // Wavy grain with a few knots on a flat board of the given size.
    static Mat Grain(Size size, int seed)
    {
        var random = new Random(seed);
        using var small = new Mat(8, 12, MatType.CV_32FC1);
        small.SetArray(Enumerable.Range(0, 96).Select(_ => (float)random.NextDouble()).ToArray());
        using var wave = small.Resize(size, 0, 0, InterpolationFlags.Cubic);
        wave.GetArray(out float[] waves);
        var knots = Enumerable.Range(0, 4).Select(_ => (x: random.Next(size.Width), y: random.Next(size.Height))).ToArray();

        var pixels = new Vec3b[size.Width * size.Height];
        for (int y = 0; y < size.Height; y++)
        {
            for (int x = 0; x < size.Width; x++)
            {
                double grain = y * 0.09 + waves[y * size.Width + x] * 9;
                foreach (var (kx, ky) in knots)
                    grain += 30.0 / (1 + Math.Sqrt((x - kx) * (x - kx) + 4.0 * (y - ky) * (y - ky)) / 12);
                double ring = 0.5 + 0.5 * Math.Sin(grain);
                double fine = 0.5 + 0.5 * Math.Sin(y * 1.3 + waves[y * size.Width + x] * 40);
                double shade = 0.72 + 0.2 * ring + 0.08 * fine;
                pixels[y * size.Width + x] = new Vec3b((byte)(60 * shade), (byte)(110 * shade), (byte)(165 * shade));
            }
        }
        var wood = new Mat(size, MatType.CV_8UC3);
        wood.SetArray(pixels);
        return wood;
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
