using System.Numerics;
using BenchmarkDotNet.Attributes;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Fish;

namespace CatCards.Bench.Fish;

/// <summary>
/// One steering step of a whole shoal: a headless frame of a scene holding only a spawner that has finished and its
/// fish, swimming in the card's box (budget at 200 fish: under 0.3 ms, no allocation). The sizes show how the
/// neighbour scan grows with the shoal.
/// </summary>
[MemoryDiagnoser]
public class ShoalStepBench
{
    HeadlessHost host = null!;

    [Params(100, 200, 400, 800, 1600)]
    public int Fish { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var fish = new Template("Fish", o => o.AddComponent<Entity>());
        host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            var bounds = scene.CreateObject("Bounds");
            bounds.LocalScale = new Vector3(32, 12, 32);
            var app = scene.CreateObject("Shoal").AddComponent<App>();
            app.templatePrefab = app.templatePrefab1 = fish;
            app.shoalBounds = bounds;
            app.numberOfEntities = Fish;
        })).Load(0);
        // Every fish made, and the shoal settled into its box.
        host.Advance(Fish / 60f + 10f);
    }

    [Benchmark]
    public void Step() => host.Frame();
}
