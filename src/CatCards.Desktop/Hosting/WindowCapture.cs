using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using Raylib_cs;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// The window's pixels for the app: reads asked for during a frame are answered once the frame has been drawn,
/// before it is shown, as opaque 24-bit pictures; PNG goes through raylib's codec. Failures are warnings.
/// </summary>
public sealed class WindowCapture(ILog log) : IScreenCapture
{
    readonly List<FrameCapture> pending = [];

    /// <inheritdoc/>
    public FrameCapture CaptureEndOfFrame()
    {
        var capture = new FrameCapture();
        pending.Add(capture);
        return capture;
    }

    /// <summary>Whether a read waits for the next drawn frame.</summary>
    public bool Pending => pending.Count > 0;

    /// <summary>Answers every read asked for this frame with what has been drawn; the host calls it after the last pass.</summary>
    public unsafe void ReadPending()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var picture = ToBitmap(image);
            if (picture == null) log.Warning("The window could not be read.");
            foreach (var capture in pending) capture.Complete(picture);
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    /// <inheritdoc/>
    public unsafe byte[]? EncodePng(Bitmap picture)
    {
        var rgb = new byte[picture.Width * picture.Height * 3];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgb[j] = picture.Pixels[i];
            rgb[j + 1] = picture.Pixels[i + 1];
            rgb[j + 2] = picture.Pixels[i + 2];
        }
        fixed (byte* data = rgb)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
            var bytes = Png(image);
            if (bytes == null) log.Warning("A picture of the window could not be encoded as PNG.");
            return bytes;
        }
    }

    /// <summary>The image as PNG file bytes, or null when raylib cannot encode it.</summary>
    internal static unsafe byte[]? Png(Image image)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null) return null;
        var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
        Raylib.MemFree(png);
        return bytes;
    }

    /// <inheritdoc/>
    public unsafe Bitmap? DecodePng(byte[] png)
    {
        Image image;
        fixed (byte* data = png)
        fixed (byte* type = ".png\0"u8)
            image = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
        try
        {
            var picture = image.Data == null ? null : ToBitmap(image);
            if (picture == null) log.Warning("A PNG could not be decoded.");
            return picture;
        }
        finally
        {
            if (image.Data != null) Raylib.UnloadImage(image);
        }
    }

    // Any raylib picture as our RGBA bitmap; pictures without alpha come out opaque.
    static unsafe Bitmap? ToBitmap(Image image)
    {
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        var copy = Raylib.ImageCopy(image);
        try
        {
            Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
            var bitmap = new Bitmap(copy.Width, copy.Height);
            new ReadOnlySpan<byte>(copy.Data, bitmap.Pixels.Length).CopyTo(bitmap.Pixels);
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(copy);
        }
    }
}
