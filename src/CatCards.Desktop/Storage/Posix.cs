using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CatCards.Desktop.Storage;

// The few C library calls the storage needs that .NET does not offer: opening without blocking on a pipe, a hard
// link that fails on a taken name, and flushing a folder so that a rename in it survives a power cut. The flag values are Linux's.
static partial class Posix
{
    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000, AlreadyExists = 17;

    /// Opens <paramref name="path"/> for reading without ever waiting for a writer (a named pipe opens at once).
    public static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0) throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return new SafeFileHandle((IntPtr)fd, ownsHandle: true);
    }

    /// Gives the file <paramref name="existing"/> the further name <paramref name="name"/>, only if no file has that
    /// name yet; false when one has. The check and the creation are one step of the system.
    public static bool TryLink(string existing, string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (File.Exists(name)) return false;
            File.Copy(existing, name);
            return true;
        }
        if (Link(existing, name) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        if (error == AlreadyExists) return false;
        throw new IOException($"{name} cannot be made: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    /// Flushes the folder's entries to the disk; where the system cannot, the rename is left to its own time.
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int fd = Open(folder, ReadOnly | CloseOnExec);
        if (fd < 0) throw new IOException($"The folder {folder} cannot be opened to flush it: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"The folder {folder} could not be flushed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
        finally
        {
            Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string name);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
