using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Core;
using Raylib_cs;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Draws the AR camera's picture behind everything: scaled to cover the window with its aspect kept, centred,
/// the overflow cropped. A new camera frame is uploaded into one texture, straight from the camera's buffer, only
/// when the picture's version changes. Add it before the 3D world pass.
/// </summary>
public sealed class ArBackgroundPass(ArSystem ar) : IRenderPass, IDisposable
{
    Texture2D texture;
    bool loaded, hasFrame;
    ILiveTexture? shown;
    int version;

    /// <inheritdoc />
    public int Shown(Scene scene) => ar.Picture is { } picture ? HashCode.Combine(picture, picture.Version) : 0;

    /// <inheritdoc />
    public void Draw(Scene scene, Vector2 screen)
    {
        var picture = ar.Picture;
        if (picture == null || picture.Width <= 0 || picture.Height <= 0) return;
        if (!ReferenceEquals(picture, shown))
        {
            shown = picture;
            hasFrame = false;
        }
        Prepare(picture.Width, picture.Height);
        if ((!hasFrame || picture.Version != version) && LiveFrames.Upload(picture, texture))
        {
            version = picture.Version;
            hasFrame = true;
        }
        if (!hasFrame) return;
        var (origin, size) = new CoverMapping(screen, new Vector2(texture.Width, texture.Height)).VisiblePart;
        // The picture covers the window and is opaque: blending it would only cost the rasteriser a read of every pixel.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(origin.X, origin.Y, size.X, size.Y), new Rectangle(0, 0, screen.X, screen.Y),
            Vector2.Zero, 0f, Color.White);
        // Drawn now, before the 3D pass changes the GL state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // One texture, remade only when the picture's size changes.
    void Prepare(int width, int height)
    {
        if (loaded && texture.Width == width && texture.Height == height) return;
        if (loaded) Raylib.UnloadTexture(texture);
        hasFrame = false;
        texture = LiveFrames.Blank(width, height);
        loaded = true;
    }

    /// <summary>Frees the camera texture; the next AR scene makes it again.</summary>
    public void ReleaseScene() => Dispose();

    /// <summary>Frees the texture; call before the window closes.</summary>
    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
