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
/// frame rate.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's M_ARENA_MAX and M_MMAP_THRESHOLD.
    private const int ArenaMaxOption = -8, MmapThresholdOption = -3;
    private const int Heaps = 2, OwnMappingFrom = 256 * 1024;

    /// <summary>Sets up the C library's heap (glibc on Linux; elsewhere nothing); call first thing, before threads start.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMaxOption, Heaps);
            MallOpt(MmapThresholdOption, OwnMappingFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
