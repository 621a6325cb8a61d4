namespace CatCards.Desktop.Storage;

// Files are written whole to a hidden temporary sibling and flushed to the disk, then put in place by one rename
// (or, for a name that must be new, one hard link or a rename that refuses a taken name), and the folder is flushed after it. A crash at any point
// leaves the old file or the new one, never a mix; what it can leave is a temporary file, which
// RemoveLeftovers clears later. Only I/O errors clean up after themselves: anything else stops the
// write where it is, as a crash would, which is how the fault seam of the tests plays one.
// A test plays a file system without hard links with <paramref name="links"/> false.
sealed class AtomicFile(Action<WriteStep>? fault = null, bool links = true)
{
    const string TempEnding = ".tmp";

    public static readonly AtomicFile Default = new();

    /// Replaces <paramref name="path"/> with <paramref name="content"/>.
    public void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = WriteTemp(path, content);
        try { File.Move(temp, path, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { TryDelete(temp); throw; }
        Published(path);
    }

    /// Puts a temporary file from <see cref="WriteTemp"/> in place under <paramref name="path"/> only if no file
    /// has that name; false, keeping the temporary file, when one has. The new name is made in one step that fails
    /// on a taken name, so two savers never share a name and a reader never sees a partial file.
    public bool TryPublishNew(string temp, string path)
    {
        if (!Posix.TryNameNew(temp, path, links)) return false;
        Published(path);
        File.Delete(temp);
        return true;
    }

    /// Writes a flushed temporary file next to <paramref name="path"/> and returns its path.
    public string WriteTemp(string path, ReadOnlySpan<byte> content)
    {
        var temp = Path.Combine(Folder(path), $"{TempPrefix(path)}{Guid.NewGuid():N}{TempEnding}");
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            fault?.Invoke(WriteStep.TempCreated);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        fault?.Invoke(WriteStep.TempWritten);
        return temp;
    }

    /// Removes the temporary files that writes cut short left in <paramref name="folder"/> for file names matching
    /// <paramref name="namePattern"/>, if last written before <paramref name="before"/> (UTC).
    public static void RemoveLeftovers(string folder, string namePattern, DateTime before)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, TempPrefix(namePattern) + "*" + TempEnding))
                if (File.GetLastWriteTimeUtc(temp) < before) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Published(string path)
    {
        fault?.Invoke(WriteStep.Published);
        Posix.FlushFolder(Folder(path));
    }

    static string Folder(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    static string TempPrefix(string path) => $".{Path.GetFileName(path)}.";
}
