using CatCards.Engine.Rendering;

namespace CatCards.Engine.Services;

/// <summary>A read of the window's pixels asked for during a frame and answered once that frame has been drawn.</summary>
public sealed class FrameCapture
{
    /// <summary>True once the frame has been read, or the read has failed.</summary>
    public bool Done { get; private set; }

    /// <summary>The window's pixels, rows top to bottom, alpha 255; null while pending or when the read failed.</summary>
    public Bitmap? Picture { get; private set; }

    /// <summary>Answers the read with <paramref name="picture"/>, or with null when it failed.</summary>
    public void Complete(Bitmap? picture)
    {
        Picture = picture;
        Done = true;
    }
}
