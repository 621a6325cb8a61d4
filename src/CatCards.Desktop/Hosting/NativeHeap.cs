using System.Runtime.InteropServices;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// How the C library's heap gives memory back. Every thread that allocates gets a heap of its own (the tracker's
/// pool threads, the image library's and the rasteriser's, some forty of them), and by default each one keeps
/// freed memory at its top for reuse, up to twice the largest block it has seen freed: megabytes per heap once a
/// camera frame has passed through it. A fixed small limit makes every heap return what it no longer uses.
/// </summary>
/// <remarks>
/// Fixing that limit also fixes the size from which a block gets memory of its own from the system, at 128 KB,
/// unless it is set too: then every frame-sized picture of every frame is mapped and unmapped again, which cost the
/// AR scene about a third of its frame rate. Such pictures are reused from the heaps instead.
/// </remarks>
public static partial class NativeHeap
{
    // mallopt's M_TRIM_THRESHOLD: free memory at a heap's top above this goes back to the system at once. Setting it
    // also stops the C library from raising the limit on its own.
    private const int TrimThresholdOption = -1;
    private const int TrimThreshold = 1 << 20;

    // mallopt's M_MMAP_THRESHOLD: above the largest picture a frame makes (1280 x 720 RGBA).
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 4 << 20;

    /// <summary>Makes the C library return freed memory promptly (glibc on Linux; elsewhere nothing); call at start-up.</summary>
    public static void ReturnFreedPromptly()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(TrimThresholdOption, TrimThreshold);
            MallOpt(MmapThresholdOption, MmapThreshold);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
