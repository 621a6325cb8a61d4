namespace CatCards.Desktop.Storage;

// A file the app cannot use is moved aside under a dated name beside it, never deleted: whoever wants to look at
// it still can, and the app makes a fresh one.
static class SetAside
{
    /// Moves <paramref name="path"/> (a file, a folder or a link, which is moved itself) to
    /// <c>path.corrupt-&lt;time&gt;</c>, numbered when that is taken, and returns the new name.
    public static string Move(string path, DateTime now)
    {
        var kept = FreeName($"{path}.corrupt-{now:yyyyMMdd-HHmmss}");
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, kept);
        else File.Move(path, kept);
        return kept;
    }

    /// Copies the regular file <paramref name="path"/> to <c>path.corrupt-&lt;time&gt;</c>, as <see cref="Move"/>
    /// names it, leaving the file in place, and returns the copy's name.
    public static string Copy(string path, DateTime now)
    {
        var kept = FreeName($"{path}.corrupt-{now:yyyyMMdd-HHmmss}");
        File.Copy(path, kept);
        return kept;
    }

    static string FreeName(string path)
    {
        var candidate = path;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate) || new FileInfo(candidate).LinkTarget != null; n++) candidate = $"{path}-{n}";
        return candidate;
    }
}
