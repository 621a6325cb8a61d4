using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// The window's pixels kept from frame to frame, so that a frame can draw only the box that changed and copy the
/// whole to the window. A box is drawn into it, and so is a whole frame after a box, so that it stays up to date for
/// the next box; whole frames after whole frames go straight to the window, since the copy costs a software
/// rasteriser as much as drawing a picture over the window. It has a depth buffer of its own: a 3D scene at full size is drawn straight into it.
/// </summary>
sealed class KeptFrame : IDisposable
{
    RenderTexture2D? kept;
    // Whether the last frame drawn was a box, and whether the kept pixels hold the last frame drawn.
    bool boxLast, current;

    /// <summary>
    /// Where a frame of <paramref name="screen"/> pixels whose changed part is <paramref name="area"/> (null for all
    /// of it) is drawn: the kept frame, or null for the window. A box over pixels the kept frame does not hold
    /// becomes the whole window.
    /// </summary>
    public RenderTexture2D? Into(Vector2 screen, ref ChangedArea.Box? area)
    {
        if (screen.X < 1f || screen.Y < 1f || (area == null && !boxLast)) return null;
        int width = (int)screen.X, height = (int)screen.Y;
        if (kept is not { } target || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            kept = Raylib.LoadRenderTexture(width, height);
        }
        if (!current) area = null;
        return kept;
    }

    /// <summary>A frame was drawn into <paramref name="target"/> (null: the window), a box of it or whole.</summary>
    public void Drew(RenderTexture2D? target, bool box) => (boxLast, current) = (box, target != null);

    /// <summary>Copies the kept frame to the window as it is, its alpha included, as drawing straight to the window leaves it.</summary>
    public static void Show(RenderTexture2D target)
    {
        GpuQueue.CopyToWindow(target.Id, target.Texture.Width, target.Texture.Height);
        GpuQueue.Flush();
    }

    /// <summary>Frees the kept pixels; the next frame drawn into it starts whole.</summary>
    public void Dispose()
    {
        if (kept is { } old) Raylib.UnloadRenderTexture(old);
        kept = null;
        current = false;
    }
}
