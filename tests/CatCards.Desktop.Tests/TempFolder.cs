namespace CatCards.Desktop.Tests;

// A fresh folder under the system's temp folder, removed with everything in it when the test ends.
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "catcards-tests-" + Guid.NewGuid().ToString("N"));

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    // The names of the files in the folder (or a sub-folder), sorted.
    public string[] Files(string relative = "") =>
        [.. Directory.GetFiles(this[relative]).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
