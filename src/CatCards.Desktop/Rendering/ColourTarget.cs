using Raylib_cs;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// Render textures of colour alone, for layers drawn without a depth test (the UI over a kept frame): raylib's own
/// carry a depth buffer as large as the colour, memory a layer of flat shapes never uses. Freed with
/// <see cref="Raylib.UnloadRenderTexture"/>, like raylib's.
/// </summary>
static class ColourTarget
{
    /// <summary>A render texture of <paramref name="width"/> x <paramref name="height"/> RGBA pixels and no depth.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"A {width} x {height} colour framebuffer could not be made.");
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
