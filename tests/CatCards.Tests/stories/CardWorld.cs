using System.Numerics;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Tests.Stories;

/// <summary>
/// The AR scene for card tests, after its first visit (so the help card stays closed), with the "Main Camera" above
/// the desk looking down at the cards, which all lie at the origin.
/// </summary>
static class CardWorld
{
    public static HeadlessHost Create(int seed = 1, float frameTime = 1f / 60f)
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        var host = new HeadlessHost(AppScenes.Create(), store, seed: seed, frameTime: frameTime).Load(SceneIndex.AR);
        var camera = host.Find("Main Camera");
        camera.Position = new Vector3(0, 0.8f, -0.8f);
        camera.LookAt(new Vector3(0, 0.1f, 0));
        return host;
    }

    /// <summary>Presses and releases the pointer on the projected centre of the object's collider.</summary>
    public static void Tap(this HeadlessHost host, string path)
    {
        var collider = host.Find(path).GetComponent<Collider>()!;
        var camera = host.Scene.FindFirst<Camera>()!;
        var screen = camera.WorldToScreenPoint(collider.WorldCenter, host.Game.ScreenSize);
        host.ClickScreen(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Finds card <paramref name="id"/> through the host's tracker where it lies, at the origin and upright (one frame).</summary>
    public static HeadlessHost FindCardOnTable(this HeadlessHost host, string id)
    {
        var eye = host.Find("Main Camera");
        var toEye = Quaternion.Inverse(eye.Rotation);
        return host.FindCard(id, new Pose(Vector3.Transform(-eye.Position, toEye), toEye));
    }
}
