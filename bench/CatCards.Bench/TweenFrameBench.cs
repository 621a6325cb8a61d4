using System.Numerics;
using BenchmarkDotNet.Attributes;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Tweening;

namespace CatCards.Bench;

/// <summary>
/// One headless frame in which 100 objects each start a new tween as their last one ends, so tweens are started,
/// stepped and recycled every frame (budget: no allocation once the pool is warm).
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    HeadlessHost host = null!;

    sealed class Pulser : Component
    {
        float left;

        protected override void OnUpdate()
        {
            if ((left -= DeltaTime) > 0f) return;
            left = 0.05f;
            Object.ScaleTo(Object.LocalScale.X > 1f ? 1f : 2f, 0.05f).SetEase(Ease.OutSine);
            Object.RotateLocalTo(new Vector3(0, left * 100f, 0), 0.05f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            for (int i = 0; i < 100; i++) scene.CreateObject("P" + i).AddComponent<Pulser>();
        })).Load(0);
        host.Advance(1f);
    }

    [Benchmark]
    public void TweenFrame() => host.Frame();
}
