using BenchmarkDotNet.Attributes;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Bench;

/// <summary>
/// One headless frame of the AR scene with the ball-tower card in its finale: the end tower up and all twelve
/// fireworks bursting, their sparks recycled in place (budget: under 0.3 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class BallTowerFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        host = new HeadlessHost(AppScenes.Create(), store).Load(SceneIndex.AR);
        host.Find("TrackerRoot/B").SetActive(true);
        host.Advance(1f);
        while (host.Alpha("Canvas/QiuPanel/EndPanel") < 0.99f)
        {
            host.Click("Canvas/QiuPanel/DownPanel/UpButton");
            host.Advance(0.05f);
        }
        host.Click("Canvas/QiuPanel/EndPanel/EndButton");
        // Past the fireworks' first burst, so the frame measured is the steady one with every spark alive.
        host.Advance(3f);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
