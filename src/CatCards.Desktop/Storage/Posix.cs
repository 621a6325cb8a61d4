using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CatCards.Desktop.Storage;

// The few C library calls the storage needs that .NET does not offer: opening without blocking on a pipe, a new
// name that fails when taken, and flushing a folder so that a rename in it survives a power cut. The flag values are Linux's.
static partial class Posix
{
    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000, AlreadyExists = 17;
    const int NotPermitted = 1, InvalidArgument = 22, NotImplemented = 38, NotSupported = 95;
    const int CurrentFolder = -100, NoReplace = 1;

    /// Opens <paramref name="path"/> for reading without ever waiting for a writer (a named pipe opens at once).
    public static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0) throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return new SafeFileHandle((IntPtr)fd, ownsHandle: true);
    }

    /// Gives the file <paramref name="existing"/> the name <paramref name="name"/>, only if no file has that name
    /// yet; false when one has. A hard link (the old name is left to remove) or, where the file system has no links
    /// (FAT, exFAT), a rename that refuses a taken name: either way the check and the naming are one step of the
    /// system. <paramref name="links"/> false plays such a file system.
    public static bool TryNameNew(string existing, string name, bool links = true)
    {
        if (!OperatingSystem.IsLinux()) return CopyNew(existing, name);
        int error = NotPermitted;
        if (links && Link(existing, name) == 0) return true;
        if (links) error = Marshal.GetLastPInvokeError();
        if (error is NotPermitted or NotSupported)
            error = RenameNoReplace(CurrentFolder, existing, CurrentFolder, name, NoReplace) == 0 ? 0 : Marshal.GetLastPInvokeError();
        // A system or file system without the no-replace rename: a copy opened as a new file is the last resort.
        if (error is InvalidArgument or NotImplemented) return CopyNew(existing, name);
        if (error == 0) return true;
        if (error == AlreadyExists) return false;
        throw new IOException($"{name} cannot be made: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    // A kill during the copy can leave a partial file under the name; a failed copy removes its own.
    static bool CopyNew(string existing, string name)
    {
        FileStream target;
        try { target = new FileStream(name, FileMode.CreateNew, FileAccess.Write); }
        catch (IOException e) when (e.HResult == AlreadyExists) { return false; }
        try
        {
            using (target)
            using (var source = File.OpenRead(existing))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(name);
            throw;
        }
    }

    /// The home folder of the account the process runs as, from the system's user database, whatever HOME says; null when it has none.
    public static string? AccountHome()
    {
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // struct passwd: name, password, uid and gid (four bytes each), gecos, then the home folder.
        IntPtr entry = GetPasswdEntry(GetUserId());
        return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, 3 * IntPtr.Size + 8));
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

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameNoReplace(int oldFolder, string existing, int newFolder, string name, uint flags);

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial IntPtr GetPasswdEntry(uint userId);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
