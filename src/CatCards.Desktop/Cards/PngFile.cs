using CatCards.Desktop.Storage;
using CatCards.Engine.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Cards;

/// <summary>Writes a picture drawn by the app's content as a PNG file.</summary>
public static class PngFile
{
    /// <summary>Writes <paramref name="bitmap"/>, alpha kept, as <paramref name="path"/> (an <see cref="OutputFile"/>); a failure is an <see cref="IOException"/>.</summary>
    public static unsafe void Write(string path, Bitmap bitmap)
    {
        fixed (byte* data = bitmap.Pixels)
        {
            using var rgba = Mat.FromPixelData(bitmap.Height, bitmap.Width, MatType.CV_8UC4, (IntPtr)data);
            using var bgra = new Mat();
            Cv2.CvtColor(rgba, bgra, ColorConversionCodes.RGBA2BGRA);
            if (!Cv2.ImEncode(".png", bgra, out var png)) throw new IOException($"Could not encode {path}.");
            OutputFile.Write(path, png);
        }
    }
}
