namespace CatCards.Desktop.Storage;

/// <summary>
/// Reads a file the app is given or keeps (the settings, a script, a picture to track) only when it is a plain
/// file of a sane size: a link to a device, a named pipe or a huge file must neither hang the app nor fill the memory.
/// </summary>
public static class SmallFile
{
    /// <summary>The file's content, or null with why it cannot be used, when it is not a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static byte[]? Read(string path, long maxBytes, out string problem)
    {
        problem = "";
        try
        {
            using var handle = Posix.OpenForReading(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            if (!Regular(stream))
            {
                problem = "it is not a regular file";
                return null;
            }
            if (stream.Length > maxBytes)
            {
                problem = $"it is larger than {Size(maxBytes)}";
                return null;
            }
            var buffer = new byte[stream.Length];
            stream.ReadExactly(buffer);
            return buffer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be opened: {e.Message}";
            return null;
        }
    }

    /// <summary>True unless <paramref name="path"/> names something that is there but is not a regular file (a pipe, a device).</summary>
    public static bool RegularOrMissing(string path)
    {
        if (!File.Exists(path)) return true;
        try
        {
            using var stream = new FileStream(Posix.OpenForReading(path), FileAccess.Read, bufferSize: 0);
            return Regular(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // A device says it is empty and yet gives bytes; a pipe cannot seek.
    static bool Regular(FileStream stream) => stream.CanSeek && !(stream.Length == 0 && stream.ReadByte() >= 0);

    static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} kB";
}
