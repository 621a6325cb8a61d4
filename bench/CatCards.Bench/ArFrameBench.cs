using BenchmarkDotNet.Attributes;
using CatCards.Content;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Bench;

/// <summary>One headless frame of the AR scene with every card's content active and settled (budget: under 0.5 ms, no allocation).</summary>
[MemoryDiagnoser]
public class ArFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        host = new HeadlessHost(AppScenes.Create(), store).Load(SceneIndex.AR);
        foreach (var card in Deck.Cards) host.Find(card.ContentPath).SetActive(true);
        // Past the cats' entrance and into the rocket's flight, so the frame measured is the steady one.
        host.Advance(2f);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
