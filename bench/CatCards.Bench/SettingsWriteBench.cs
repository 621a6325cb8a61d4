using BenchmarkDotNet.Attributes;
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;

namespace CatCards.Bench;

/// <summary>
/// What one progress write costs the main thread (the frame it happens in), on the real disk of the temp folder.
/// With the atomic replace and its flushes on the main thread this was 0.82 ms (median) here; written behind, 0.5 µs.
/// </summary>
public class SettingsWriteBench
{
    string folder = null!;
    FileSettingsStore store = null!;
    int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("catcards-bench-").FullName;
        store = new FileSettingsStore(folder, new RecordingLog());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => store.SetInt("model1", ++value % 8 + 1);
}
