namespace CatCards.Desktop.Storage;

// Files are written whole to a temporary sibling, flushed to the disk, then moved into place, so that a crash
// leaves either the old file or the new one, never a mix.
static class AtomicFile
{
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = WriteTemp(path, content);
        try { File.Move(temp, path, overwrite: true); }
        catch { TryDelete(temp); throw; }
    }

    /// Writes a flushed temporary file next to <paramref name="path"/> and returns its path.
    public static string WriteTemp(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
