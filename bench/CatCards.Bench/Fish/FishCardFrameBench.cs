using BenchmarkDotNet.Attributes;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Bench.Fish;

/// <summary>One headless frame of the AR scene with the fish card found and its shoal of 200 complete: steering, tails, schools.</summary>
[MemoryDiagnoser]
public class FishCardFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        host = new HeadlessHost(AppScenes.Create(), store).Load(SceneIndex.AR);
        host.Find("TrackerRoot/F").SetActive(true);
        host.Advance(5f);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
