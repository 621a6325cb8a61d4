using System.Runtime.InteropServices;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GPU without waiting for it. A software rasteriser only starts on a frame's
/// draws when they are flushed, so flushing after each layer lets it fill one layer's pixels while the main thread
/// builds the next, instead of all of them at the end of the frame.
/// </summary>
internal static partial class GpuQueue
{
    /// <summary>Sends raylib's pending batch and every queued GL command on their way.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
