using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Core;
using Raylib_cs;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Draws the AR camera's picture behind everything: scaled to cover the window with its aspect kept, centred,
/// the overflow cropped. A new camera frame is copied into one reused buffer and uploaded into one texture only
/// when the picture's version changes. Add it before the 3D world pass.
/// </summary>
public sealed class ArBackgroundPass(ArSystem ar) : IRenderPass, IDisposable
{
    private Texture2D texture;
    private bool loaded, hasFrame;
    private byte[] pixels = [];
    private ILiveTexture? shown;
    private int version;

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
        if ((!hasFrame || picture.Version != version) && picture.CopyFrame(pixels))
        {
            Raylib.UpdateTexture(texture, pixels);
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

    // One texture and one buffer, remade only when the picture's size changes.
    private unsafe void Prepare(int width, int height)
    {
        if (loaded && texture.Width == width && texture.Height == height) return;
        if (loaded) Raylib.UnloadTexture(texture);
        pixels = new byte[width * height * 4];
        hasFrame = false;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        loaded = true;
    }

    /// <summary>Frees the camera texture and its buffer; the next AR scene makes them again.</summary>
    public void ReleaseScene()
    {
        Dispose();
        pixels = [];
    }

    /// <summary>Frees the texture; call before the window closes.</summary>
    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
