using CatCards.Desktop.Cameras;
using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Bench.Tracking;

/// <summary>
/// Frames of one card tilted about any axis in its own plane, drawn over an empty virtual desk. The desk itself
/// only lifts a card about its bottom edge, so this checks that steep tilts are found whatever their direction.
/// </summary>
internal sealed class TiltedFrames(List<(string id, Mat art)> deck) : IDisposable
{
    private readonly VirtualDesk desk = new(deck, 11, BenchDeck.Vga);
    private readonly CameraIntrinsics camera = CameraIntrinsics.ForFieldOfView(BenchDeck.Vga, 60);
    private readonly Mat noise = new(BenchDeck.Vga, MatType.CV_8UC3);
    private int frames;

    /// <summary>
    /// Draws the card whose flat width would be <paramref name="width"/> pixels, turned by
    /// <paramref name="turn"/> and tilted by <paramref name="tilt"/> degrees about the in-plane axis at
    /// <paramref name="axis"/> degrees from the art's x axis; returns its corners.
    /// </summary>
    public Point2f[] Draw(Mat frame, Mat art, Point2f centre, double width, double turn, double tilt, double axis)
    {
        var corners = Corners(art.Height / (double)art.Width, centre, width, turn, tilt, axis);
        desk.Read(frame);
        using var half = art.Resize(new Size(), 0.5, 0.5, InterpolationFlags.Area);
        Point2f[] outline = [new(-0.5f, -0.5f), new(half.Width - 0.5f, -0.5f), new(half.Width - 0.5f, half.Height - 0.5f), new(-0.5f, half.Height - 0.5f)];
        using var h = Cv2.GetPerspectiveTransform(outline, corners);
        Cv2.WarpPerspective(half, frame, h, frame.Size(), InterpolationFlags.Linear, BorderTypes.Transparent);
        new RNG((ulong)++frames).Fill(noise, DistributionType.Normal, Scalar.All(128), Scalar.All(2.5));
        Cv2.AddWeighted(frame, 1, noise, 1, -128, frame);
        return corners;
    }

    // The card's corners in camera space, in card widths: tilted about the axis through its centre, then turned
    // about the view direction, at the depth where a flat card is `width` pixels wide.
    private Point2f[] Corners(double aspect, Point2f centre, double width, double turn, double tilt, double axis)
    {
        double depth = camera.Focal / width;
        double a = axis * Math.PI / 180, t = tilt * Math.PI / 180, r = turn * Math.PI / 180;
        double ux = Math.Cos(a), uy = Math.Sin(a), c = Math.Cos(t), s = Math.Sin(t);
        double[] tiltRotation =
        [
            c + ux * ux * (1 - c), ux * uy * (1 - c), uy * s,
            ux * uy * (1 - c), c + uy * uy * (1 - c), -ux * s,
            -uy * s, ux * s, c,
        ];
        double cx = (centre.X - camera.Cx) / camera.Focal * depth, cy = (centre.Y - camera.Cy) / camera.Focal * depth;
        var corners = new Point2f[4];
        (double x, double y)[] model = [(-0.5, -aspect / 2), (0.5, -aspect / 2), (0.5, aspect / 2), (-0.5, aspect / 2)];
        for (int i = 0; i < 4; i++)
        {
            var (mx, my) = model[i];
            double x = tiltRotation[0] * mx + tiltRotation[1] * my, y = tiltRotation[3] * mx + tiltRotation[4] * my;
            double z = depth + tiltRotation[6] * mx + tiltRotation[7] * my;
            double px = cx + Math.Cos(r) * x - Math.Sin(r) * y, py = cy + Math.Sin(r) * x + Math.Cos(r) * y;
            corners[i] = new Point2f((float)(camera.Focal * px / z + camera.Cx), (float)(camera.Focal * py / z + camera.Cy));
        }
        return corners;
    }

    public void Dispose()
    {
        desk.Dispose();
        noise.Dispose();
    }
}
