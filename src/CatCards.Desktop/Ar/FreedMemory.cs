using System.Runtime;
using System.Runtime.InteropServices;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Hands memory freed after a big build back to the system. Drawing the deck's art takes tens of megabytes for a
/// moment, and the C library keeps freed blocks for reuse; building the tracker leaves the managed heap full of
/// large dead arrays. Without this the process stays that much larger for the rest of its run.
/// </summary>
static partial class FreedMemory
{
    /// <summary>Returns free native memory to the system where the C library allows it (glibc on Linux).</summary>
    public static void Return()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: nothing to trim.
        }
    }

    /// <summary>
    /// Compacts the managed heap, large objects included, then returns free native memory; for the end of a build
    /// that made many large temporary arrays, off the main thread.
    /// </summary>
    public static void ReturnAll()
    {
        CompactHeap();
        Return();
    }

    /// <summary>Compacts the managed heap, large objects included, so that its free space goes back to the system.</summary>
    public static void CompactHeap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
