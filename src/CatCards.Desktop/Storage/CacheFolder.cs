using CatCards.Engine.Services;
using Microsoft.Win32.SafeHandles;

namespace CatCards.Desktop.Storage;

/// <summary>
/// A cache folder in the data folder. Files are opened without blocking (a named pipe opens at once) and read only
/// when the opened file's length is the one its header gives, at most 64 MB; writes are atomic, and are made only
/// while the disk keeps room to spare for the settings file: once one is refused for room, the cache writes nothing
/// more in the run and its content lasts in memory. Temporary files that writes cut short are cleared when it opens.
/// </summary>
public sealed class CacheFolder : ICacheFolder
{
    /// <summary>The room a cache write leaves free on the disk, for the progress.</summary>
    public const long RoomToSpare = 4 << 20;

    /// <summary>The largest cache file read.</summary>
    public const long MaxBytes = 64 << 20;

    // A temporary file this old was left by a write that was cut short, not one at work in another process.
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    readonly Action<string> warn;
    readonly Func<string, long> freeBytes;
    volatile bool full;

    /// <summary>The cache in <paramref name="folder"/> (made at the first write), warning through <paramref name="warn"/>.</summary>
    public CacheFolder(string folder, Action<string> warn) : this(folder, warn, FreeBytes) { }

    internal CacheFolder(string folder, Action<string> warn, Func<string, long> freeBytes)
    {
        Folder = folder;
        this.warn = warn;
        this.freeBytes = freeBytes;
        RemoveLeftovers();
    }

    /// <summary>The folder.</summary>
    public string Folder { get; }

    /// <inheritdoc/>
    public byte[]? Read(string name, int headerBytes, Func<byte[], long> length)
    {
        var path = Path.Combine(Folder, name);
        if (new FileInfo(path) is { Exists: false, LinkTarget: null } && !Directory.Exists(path)) return null;
        try
        {
            using var handle = Posix.OpenForReading(path);
            long size = RandomAccess.GetLength(handle);
            var header = new byte[headerBytes];
            if (size < headerBytes || RandomAccess.Read(handle, header, 0) != headerBytes) throw new InvalidDataException("it is not a regular file of a whole header");
            long expected = length(header);
            if (expected == 0) return null;
            if (expected != size || expected > MaxBytes) throw new InvalidDataException("its length is not the one its header gives");
            var bytes = new byte[expected];
            if (Read(handle, bytes) != expected) throw new InvalidDataException("it is shorter than it says");
            return bytes;
        }
        // A pipe or a terminal cannot be read at an offset.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new InvalidDataException($"it could not be read: {e.Message}", e);
        }
    }

    /// <inheritdoc/>
    public void Write(string name, byte[] bytes)
    {
        if (full) return;
        var path = Path.Combine(Folder, name);
        try
        {
            Directory.CreateDirectory(Folder);
            if (freeBytes(Folder) < bytes.Length + RoomToSpare)
            {
                full = true;
                warn($"Cache file {path} was not written: the disk is nearly full, and its room is kept for the progress; the cache is not written again in this run.");
                return;
            }
            AtomicFile.Default.Replace(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Could not write cache file {path}: {e.Message}");
        }
    }

    static int Read(SafeFileHandle handle, byte[] bytes)
    {
        int total = 0, read;
        while (total < bytes.Length && (read = RandomAccess.Read(handle, bytes.AsSpan(total), total)) > 0) total += read;
        return total;
    }

    void RemoveLeftovers()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var temp in Directory.EnumerateFiles(Folder, "*.tmp"))
                if (File.GetLastWriteTimeUtc(temp) < DateTime.UtcNow - LeftoverAge) AtomicFile.TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static long FreeBytes(string folder) => new DriveInfo(folder).AvailableFreeSpace;
}
