namespace CatCards.Desktop.Storage;

/// <summary>
/// The files the commands write into a folder the user names (<c>cards --out</c>, <c>lessons --out</c>). Each is
/// written whole under a temporary name in the same folder and renamed over its name, so that a link standing there
/// is replaced, never followed out of the folder, and a cut run leaves no half-written file.
/// </summary>
public static class OutputFile
{
    /// <summary>Writes <paramref name="content"/> as the file <paramref name="path"/>, making its folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.Default.Replace(path, content);
    }

    /// <summary>
    /// True when the files <paramref name="paths"/> may be written: with <paramref name="force"/>, or when no name is
    /// taken (by a file, a folder or a link, even a dangling one); else names the first taken one on <paramref name="error"/>.
    /// </summary>
    public static bool MayWrite(IEnumerable<string> paths, bool force, TextWriter error)
    {
        if (force || paths.FirstOrDefault(p => File.Exists(p) || Directory.Exists(p) || new FileInfo(p).LinkTarget != null) is not { } taken) return true;
        error.WriteLine($"'{taken}' is already there; nothing was written. Add --force to replace the files.");
        return false;
    }
}
