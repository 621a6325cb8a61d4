using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>Seeded pictures of the desk: a wooden top and a webcam-like vignette.</summary>
internal static class DeskSurface
{
    /// <summary>A wooden desk top with wavy grain and a few knots, the same for the same seed.</summary>
    public static Mat Wood(Size size, int seed)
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
