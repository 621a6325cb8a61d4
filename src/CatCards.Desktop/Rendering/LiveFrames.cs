using System.Runtime.InteropServices;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// Textures that show a live texture's frames, each frame uploaded straight from the producer's buffer: a staging
/// copy per texture was another frame-sized buffer held for as long as the picture was shown.
/// </summary>
static unsafe class LiveFrames
{
    /// <summary>A texture of the given size for frames, transparent black until one is uploaded.</summary>
    public static Texture2D Blank(int width, int height)
    {
        void* zeros = NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
        try
        {
            var image = new Image { Data = zeros, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

    /// <summary>Uploads the newest frame into <paramref name="texture"/>; false when there is none of the texture's size.</summary>
    public static bool Upload(ILiveTexture live, Texture2D texture) =>
        live.UseFrame(texture.Width * texture.Height * 4, static (pixels, target) =>
        {
            fixed (byte* data = pixels) Raylib.UpdateTexture(target, data);
        }, texture);
}
