using System.Buffers.Binary;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>
/// The screen of a host that draws nothing: a capture is answered at once with a plain opaque picture of
/// <see cref="Width"/> x <see cref="Height"/>, and the "PNG" is the raw pixels behind a size header, lossless like
/// the real codec. Every capture is counted, for tests.
/// </summary>
public sealed class MemoryScreenCapture : IScreenCapture
{
    /// <summary>Width of the captured pictures in pixels.</summary>
    public int Width { get; set; } = 1920;

    /// <summary>Height of the captured pictures in pixels.</summary>
    public int Height { get; set; } = 1080;

    /// <summary>How many captures were asked for.</summary>
    public int Captures { get; private set; }

    /// <inheritdoc/>
    public FrameCapture CaptureEndOfFrame()
    {
        Captures++;
        var picture = new Bitmap(Width, Height);
        Array.Fill(picture.Pixels, (byte)255);
        var capture = new FrameCapture();
        capture.Complete(picture);
        return capture;
    }

    /// <inheritdoc/>
    public byte[]? EncodePng(Bitmap picture)
    {
        var bytes = new byte[8 + picture.Pixels.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, picture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), picture.Height);
        picture.Pixels.CopyTo(bytes, 8);
        return bytes;
    }

    /// <inheritdoc/>
    public Bitmap? DecodePng(byte[] png)
    {
        if (png.Length < 8) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(png), height = BinaryPrimitives.ReadInt32LittleEndian(png.AsSpan(4));
        if (width <= 0 || height <= 0 || png.Length != 8 + (long)width * height * 4) return null;
        var picture = new Bitmap(width, height);
        png.AsSpan(8).CopyTo(picture.Pixels);
        return picture;
    }
}
