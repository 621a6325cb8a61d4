using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Scenes;

namespace CatCards.Tests.Stories;

/// <summary>An AR-like scene for card tests: a "Main Camera" above the desk looking down at the cards, and every card's content.</summary>
static class CardWorld
{
    public static HeadlessHost Create(int seed = 1)
    {
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Position = new Vector3(0, 0.8f, -0.8f);
            camera.LookAt(new Vector3(0, 0.1f, 0));
            camera.AddComponent<Camera>();
            CardContents.Build(scene.CreateObject("TrackerRoot"));
        });
        return new HeadlessHost(scenes, seed: seed).Load(0);
    }

    /// <summary>Presses and releases the pointer on the projected centre of the object's collider.</summary>
    public static void Tap(this HeadlessHost host, string path)
    {
        var collider = host.Find(path).GetComponent<Collider>()!;
        var camera = host.Scene.FindFirst<Camera>()!;
        var screen = camera.WorldToScreenPoint(collider.WorldCenter, host.Game.ScreenSize);
        host.ClickScreen(new Vector2(screen.X, screen.Y));
    }
}
