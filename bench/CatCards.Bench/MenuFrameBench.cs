using BenchmarkDotNet.Attributes;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Bench;

/// <summary>One headless frame of the menu scene once its entry animations have settled (budget: under 0.1 ms, no allocation).</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(AppScenes.Create()).Load(SceneIndex.Menu);
        host.Advance(5f);
    }

    [Benchmark]
    public void MenuFrame() => host.Frame();
}
