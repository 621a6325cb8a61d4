using System.Numerics;
using BenchmarkDotNet.Attributes;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Scenes;

namespace CatCards.Bench;

/// <summary>One headless frame of the AR cards with every story and tap card's content active and settled.</summary>
[MemoryDiagnoser]
public class ArFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Position = new Vector3(0, 0.8f, -0.8f);
            camera.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();
            CardContents.Build(scene.CreateObject("TrackerRoot"));
        });
        host = new HeadlessHost(scenes).Load(0);
        foreach (var card in Deck.Cards)
            if (card.Id.StartsWith('C') || card.Id.StartsWith('T')) host.Find(card.ContentPath).SetActive(true);
        // Past the cats' entrance and into the rocket's flight, so the frame measured is the steady one.
        host.Advance(2f);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
