using System.Runtime.InteropServices;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// How the C library's heap gives memory back. Every thread that allocates gets a heap of its own (the tracker's
/// pool threads, the image library's and the rasteriser's, some forty of them), and by default each one keeps
/// freed memory at its top for reuse, up to twice the largest block it has seen freed: megabytes per heap once a
/// camera frame has passed through it. A fixed small limit makes every heap return what it no longer uses.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's M_TRIM_THRESHOLD: free memory at a heap's top above this goes back to the system at once. Setting it
    // also stops the C library from raising the limit on its own.
    private const int TrimThresholdOption = -1;
    private const int TrimThreshold = 1 << 20;

    /// <summary>Makes the C library return freed memory promptly (glibc on Linux; elsewhere nothing); call at start-up.</summary>
    public static void ReturnFreedPromptly()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(TrimThresholdOption, TrimThreshold);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
