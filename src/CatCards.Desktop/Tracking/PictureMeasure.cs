using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>
/// Measures a grayscale picture's brightness and sharpness into working pictures kept between calls. Sharpness
/// compares the detail (mean Laplacian magnitude) at full size with that at half size: blur takes out the finest
/// detail first, so a blurred picture keeps its half-size detail and loses most of the full-size one, while a sharp
/// one, or one with sensor noise, has as much or more at full size.
/// </summary>
sealed class PictureMeasure : IDisposable
{
    readonly Mat half = new(), laplacian = new(), magnitude = new();

    /// <summary>Mean grey level, sharpness ratio and half-size detail of <paramref name="gray"/>.</summary>
    public (float Brightness, float Sharpness, float Detail) Measure(Mat gray)
    {
        float brightness = (float)Cv2.Mean(gray).Val0;
        float full = Detail(gray);
        Cv2.Resize(gray, half, new Size(gray.Width / 2, gray.Height / 2), 0, 0, InterpolationFlags.Area);
        float coarse = Detail(half);
        return (brightness, full / Math.Max(coarse, 1e-3f), coarse);
    }

    float Detail(Mat picture)
    {
        Cv2.Laplacian(picture, laplacian, MatType.CV_16S);
        Cv2.ConvertScaleAbs(laplacian, magnitude);
        return (float)Cv2.Mean(magnitude).Val0;
    }

    public void Dispose()
    {
        half.Dispose();
        laplacian.Dispose();
        magnitude.Dispose();
    }
}
