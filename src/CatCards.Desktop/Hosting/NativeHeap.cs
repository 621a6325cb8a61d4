using System.Runtime.InteropServices;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// How the C library keeps its heap. By default each thread that allocates gets a heap of its own, up to eight per
/// core: the tracker's pool threads, the image library's and the rasteriser's make some seventy here, each keeping
/// the camera-frame-sized blocks it once freed. Capped, the threads share the heaps the runtime's own threads made
/// before the app's code ran (about seven), which holds the AR scene some thirty megabytes smaller at the same
/// frame rate. And by default each freed large block raises the size from which blocks get a mapping of their own,
/// so that picture-sized buffers soon come from the heap and stay in it once freed; a fixed size keeps them in
/// mappings of their own, handed back as they are freed: another twenty megabytes in the AR scene, at the same
/// frame rate. A fixed mapping size also leaves the heaps' trim size at its default of 128 KiB, and the rasteriser
/// frees more than that at the top of the main thread's heap every frame: the heap was shrunk and grown again some
/// forty times a frame, each time faulting its pages back in and stopping every core for the shrink. Trimming only
/// past 4 MiB keeps that memory in place (eight cards: 53-55 -> 58 frames a second, at the same resident size).
/// </summary>
public static partial class NativeHeap
{
    // mallopt's M_ARENA_MAX, M_MMAP_THRESHOLD and M_TRIM_THRESHOLD.
    const int ArenaMaxOption = -8, MmapThresholdOption = -3, TrimThresholdOption = -1;
    const int Heaps = 2, OwnMappingFrom = 256 * 1024, TrimFrom = 4 * 1024 * 1024;

    /// <summary>Sets up the C library's heap (glibc on Linux; elsewhere nothing); call first thing, before threads start.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMaxOption, Heaps);
            MallOpt(MmapThresholdOption, OwnMappingFrom);
            MallOpt(TrimThresholdOption, TrimFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
