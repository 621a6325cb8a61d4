using System.Runtime.InteropServices;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// How many heaps the C library keeps. By default each thread that allocates gets a heap of its own, up to eight per
/// core: the tracker's pool threads, the image library's and the rasteriser's make some seventy here, each keeping
/// the camera-frame-sized blocks it once freed. Capped, the threads share the heaps the runtime's own threads made
/// before the app's code ran (about seven), which holds the AR scene some thirty megabytes smaller at the same
/// frame rate.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's M_ARENA_MAX.
    private const int ArenaMaxOption = -8;
    private const int Heaps = 2;

    /// <summary>Limits the C library's heaps (glibc on Linux; elsewhere nothing); call first thing, before threads start.</summary>
    public static void ShareHeaps()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMaxOption, Heaps);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
