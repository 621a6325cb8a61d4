using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Fish;

namespace CatCards.Tests.Fish;

/// <summary>
/// A headless scene with a spawner "Shoal" at the origin and a bounds box "Bounds", and fish templates "A" and "B"
/// that make a bare fish with its steering. Fish placed by hand join the spawner's flock as its children.
/// </summary>
sealed class ShoalWorld
{
    public static readonly Template A = new("A", fish => fish.AddComponent<Entity>());
    public static readonly Template B = new("B", fish => fish.AddComponent<Entity>());

    public HeadlessHost Host { get; }
    public App App { get; private set; } = null!;
    public SceneObject Bounds { get; private set; } = null!;

    /// <summary>Builds the scene; <paramref name="setup"/> configures the spawner and may add objects, before the first frame runs.</summary>
    public ShoalWorld(Action<ShoalWorld, Scene>? setup = null, int seed = 1)
    {
        Host = new HeadlessHost(new SceneRegistry().Add(0, scene =>
        {
            Bounds = scene.CreateObject("Bounds");
            Bounds.LocalScale = new Vector3(1000f);
            App = scene.CreateObject("Shoal").AddComponent<App>();
            App.templatePrefab = A;
            App.templatePrefab1 = B;
            App.shoalBounds = Bounds;
            setup?.Invoke(this, scene);
        }), seed: seed).Load(0);
    }

    /// <summary>A fish under the spawner at <paramref name="position"/> facing <paramref name="forward"/>, in the flock with <paramref name="id"/>.</summary>
    public Entity AddFish(int id, Vector3 position, Vector3 forward)
    {
        var obj = App.Scene.CreateObject("Fish" + id, App.Object);
        obj.LocalPosition = position;
        obj.LookAt(position + forward);
        var fish = obj.AddComponent<Entity>();
        fish.SetID(id);
        fish.SetShoalBounds(Bounds);
        App.theFlock.Add(fish);
        return fish;
    }

    /// <summary>No fish of the spawner's own: a scene of hand-placed fish only.</summary>
    public static ShoalWorld HandPlaced(Action<ShoalWorld> place) => new((w, _) =>
    {
        w.App.numberOfEntities = 0;
        place(w);
    });

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
