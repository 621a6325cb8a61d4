using OpenCvSharp;

namespace CatCards.Desktop.Tracking;

/// <summary>Converts camera and art images to the single-channel picture the tracker works on.</summary>
static class Grayscale
{
    /// <summary>A new grayscale copy of a BGR, BGRA or grayscale image.</summary>
    public static Mat Of(Mat image)
    {
        var gray = new Mat();
        Into(image, gray);
        return gray;
    }

    /// <summary>Writes the grayscale picture of <paramref name="image"/> into <paramref name="gray"/>, reusing its buffer.</summary>
    public static void Into(Mat image, Mat gray)
    {
        switch (image.Channels())
        {
            case 1: image.CopyTo(gray); break;
            case 4: Cv2.CvtColor(image, gray, ColorConversionCodes.BGRA2GRAY); break;
            default: Cv2.CvtColor(image, gray, ColorConversionCodes.BGR2GRAY); break;
        }
    }
}
