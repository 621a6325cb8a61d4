using System.Runtime.InteropServices;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GPU without waiting for it. A software rasteriser only starts on a frame's
/// draws when they are flushed, so flushing after each layer lets it fill one layer's pixels while the main thread
/// builds the next, instead of all of them at the end of the frame.
/// </summary>
static partial class GpuQueue
{
    // Triangles drawn since the last flush, and how many make a layer worth handing over in parts.
    static int pending;
    internal const int FlushTriangles = 12_000;

    /// <summary>Sends raylib's pending batch and every queued GL command on their way.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        FlushGl();
    }

    /// <summary>
    /// Counts <paramref name="triangles"/> just drawn directly (past raylib's batch) and flushes GL's queue once
    /// enough have gathered: a layer of a hundred thousand triangles handed over in parts is filled in while the rest
    /// is still being drawn, instead of after. Raylib's batch is left alone, since sending it would unbind the shader
    /// and vertex array the direct draws keep bound.
    /// </summary>
    public static void Drew(int triangles)
    {
        pending += triangles;
        if (pending >= FlushTriangles) FlushGl();
    }

    static void FlushGl()
    {
        GlFlush();
        pending = 0;
    }

    /// <summary>
    /// Copies a framebuffer's colour to the window's, pixel for pixel, alpha included: the rasteriser copies rows
    /// instead of drawing a window-sized picture.
    /// </summary>
    public static void CopyToWindow(uint framebuffer, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        GlBindFramebuffer(ReadFramebuffer, framebuffer);
        GlBindFramebuffer(DrawFramebuffer, 0);
        GlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        GlBindFramebuffer(Framebuffer, 0);
    }

    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000, Nearest = 0x2600;

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void GlBindFramebuffer(uint target, uint framebuffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void GlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
