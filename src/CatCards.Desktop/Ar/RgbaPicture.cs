using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// An RGBA picture whose pixels live in a pinned managed array that the image library writes into directly, so a
/// camera picture is converted once, with no second copy to hand over.
/// </summary>
sealed class RgbaPicture : IDisposable
{
    /// <summary>A picture of the given size, its pixels not yet set.</summary>
    public RgbaPicture(int width, int height)
    {
        Pixels = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        unsafe
        {
            fixed (byte* data = Pixels) Image = Mat.FromPixelData(height, width, MatType.CV_8UC4, (IntPtr)data);
        }
    }

    /// <summary>The pixels, four bytes each (r, g, b, a), row by row.</summary>
    public byte[] Pixels { get; }

    /// <summary>The same pixels as an image, for the image library to write into.</summary>
    public Mat Image { get; }

    /// <summary>True when the picture has this size.</summary>
    public bool Fits(Mat other) => Image.Width == other.Width && Image.Height == other.Height;

    /// <summary>Frees the image over the pixels; the pixels stay readable.</summary>
    public void Dispose() => Image.Dispose();
}
