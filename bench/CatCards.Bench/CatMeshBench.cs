using BenchmarkDotNet.Attributes;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Desktop.Storage;

namespace CatCards.Bench;

/// <summary>
/// The eight cats' meshes as the app prepares them in the background at start-up: built from nothing (and written
/// to the cache; budget under 2 s) and read back from a warm cache (budget under 100 ms).
/// </summary>
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class CatMeshBench
{
    readonly string cold = Path.Combine(Path.GetTempPath(), "catcards-bench-cold");
    readonly string warm = Path.Combine(Path.GetTempPath(), "catcards-bench-warm");

    [GlobalSetup]
    public void Setup() => FromCache();

    [IterationSetup(Target = nameof(FromNothing))]
    public void EmptyCache()
    {
        if (Directory.Exists(cold)) Directory.Delete(cold, true);
    }

    [Benchmark]
    public void FromNothing() => Warm(cold);

    [Benchmark]
    public void FromCache() => Warm(warm);

    // A fresh store over the folder each time, so nothing is kept in memory between runs.
    static void Warm(string folder)
    {
        Sculpted.UseFolder(new CacheFolder(folder, Console.Error.WriteLine), Console.Error.WriteLine);
        CatMeshes.Warm();
    }
}
