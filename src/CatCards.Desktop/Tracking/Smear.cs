using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>The straight smear a card moving during the exposure leaves in a frame, as a filter kernel.</summary>
static class Smear
{
    /// <summary>A line <paramref name="length"/> pixels long at <paramref name="degrees"/>, summing to one.</summary>
    public static Mat Kernel(double length, double degrees)
    {
        int size = (int)Math.Ceiling(length) | 1, mid = size / 2;
        var kernel = new Mat(size, size, MatType.CV_32FC1, Scalar.All(0));
        double a = degrees * Math.PI / 180, dx = Math.Cos(a) * (length - 1) / 2, dy = Math.Sin(a) * (length - 1) / 2;
        Cv2.Line(kernel, new Point(mid - dx, mid - dy), new Point(mid + dx, mid + dy), Scalar.All(1), 1, LineTypes.AntiAlias);
        Cv2.Divide(kernel, Cv2.Sum(kernel), kernel);
        return kernel;
    }
}
