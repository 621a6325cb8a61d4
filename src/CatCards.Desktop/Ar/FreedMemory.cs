using System.Runtime.InteropServices;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Hands memory that native code freed back to the system. Drawing the deck's art takes tens of megabytes for a
/// moment, and the C library keeps freed blocks for reuse, so without this the process stays that much larger.
/// </summary>
internal static partial class FreedMemory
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
