using BenchmarkDotNet.Attributes;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Bench;

/// <summary>One headless frame of the model panel with a cat spinning, once it has popped up (budget: under 0.2 ms, no allocation).</summary>
[MemoryDiagnoser]
public class ModelPanelFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("model1", 5);
        host = new HeadlessHost(AppScenes.Create(), store).Load(SceneIndex.Menu);
        host.Advance(2.5f);
        host.Click("Canvas/StartPanel/StartButton");
        host.Advance(1.5f);
        host.Click("Canvas/SelectPanel/ShouCangButton");
        host.Advance(1.5f);
        host.Click("Canvas/ShouCangPanel/Slot1");
        host.Advance(3f);
        if (!host.Find("Model").GetChild(4).ActiveSelf) throw new InvalidOperationException("The cat did not open.");
    }

    [Benchmark]
    public void SpinningCatFrame() => host.Frame();
}
