using System.Runtime.InteropServices;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// CPU time used so far, user and system, from the kernel's resource usage: of the whole process (every thread,
/// the rasteriser's and the tracker's among them) and of the calling thread. On a busy machine CPU time a frame
/// holds still where the frame rate does not. Reading it allocates nothing; off Linux both read zero.
/// </summary>
public static partial class CpuTime
{
    const int Self = 0, Thread = 1;

    /// <summary>Milliseconds of CPU every thread of this process has used.</summary>
    public static double ProcessMs => Read(Self);

    /// <summary>Milliseconds of CPU the calling thread has used.</summary>
    public static double ThreadMs => Read(Thread);

    static double Read(int who)
    {
        if (!OperatingSystem.IsLinux() || GetRusage(who, out var usage) != 0) return 0;
        return (usage.UserSeconds + usage.SystemSeconds) * 1000.0 + (usage.UserMicroseconds + usage.SystemMicroseconds) / 1000.0;
    }

    // The head of struct rusage on 64-bit Linux: two timevals, then fourteen longs this reads nothing of.
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long Rest0, Rest1, Rest2, Rest3, Rest4, Rest5, Rest6, Rest7, Rest8, Rest9, Rest10, Rest11, Rest12, Rest13;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, out Usage usage);
}
