namespace CatCards.Tests;

/// <summary>The app's source files as the tests that read code see them: every .cs file below src/CatCards, build output left out.</summary>
static class AppSource
{
    /// <summary>The folder of the app's source, src/CatCards.</summary>
    public static string Folder { get; } = Path.Combine(RepoRoot(), "src", "CatCards");

    /// <summary>Every source file, as a path relative to <see cref="Folder"/> with '/' between folders.</summary>
    public static IEnumerable<string> Files() =>
        Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal));

    /// <summary>The text of <paramref name="relative"/>, a path from <see cref="Files"/>.</summary>
    public static string Read(string relative) => File.ReadAllText(Path.Combine(Folder, relative));

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatCards.sln"))) return dir.FullName;
        throw new InvalidOperationException("CatCards.sln not found above the test folder.");
    }
}
