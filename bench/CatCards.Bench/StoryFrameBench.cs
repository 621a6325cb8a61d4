using BenchmarkDotNet.Attributes;
using CatCards.Content;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Bench;

/// <summary>
/// Headless AR frames with all eight card stories playing at once, measured from the moment every cat is made
/// until the first story ends (budget: under 0.5 ms a frame, no allocation).
/// </summary>
[MemoryDiagnoser, InvocationCount(1)]
public class StoryFrameBench
{
    const int Frames = 300;
    HeadlessHost host = null!;
    IStoryController[] stories = [];

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        host = new HeadlessHost(AppScenes.Create(), store).Load(SceneIndex.AR);
        foreach (var card in Deck.Cards.Where(c => c.Id.StartsWith('C'))) host.Find(card.ContentPath).SetActive(true);
        host.Frame();
        stories = [.. host.Find("TrackerRoot").GetComponentsInChildren<IStoryController>()];
    }

    // Every story from its start, past the last cat's creation, so the frames measured only play the stories.
    [IterationSetup]
    public void StartStories()
    {
        host.Advance(20f);
        foreach (var story in stories) story.BigenAnimator();
        host.Advance(2.2f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) host.Frame();
    }
}
