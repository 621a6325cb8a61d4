using CatCards.Engine.Rendering;

namespace CatCards.Engine.Services;

/// <summary>Pictures of what the window shows, and the lossless PNG codec a photo goes through on its way to the gallery.</summary>
public interface IScreenCapture
{
    /// <summary>Reads the whole window, opaque, once the current frame has been drawn; the answer comes in a later frame.</summary>
    FrameCapture CaptureEndOfFrame();

    /// <summary>Encodes <paramref name="picture"/> as a 24-bit PNG; null when it cannot be encoded.</summary>
    byte[]? EncodePng(Bitmap picture);

    /// <summary>Decodes a PNG into a new picture; null when the bytes are no PNG.</summary>
    Bitmap? DecodePng(byte[] png);
}
