using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Tests.Stories;

/// <summary>
/// The AR scene for card tests, after its first visit (so the help card stays closed), with the "Main Camera" above
/// the desk looking down at the cards, which all lie at the origin: a card is found through the host's tracker
/// where it lies, so its content stays where the scene built it.
/// </summary>
static class CardWorld
{
    public static HeadlessHost Create(int seed = 1, float frameTime = 1f / 60f, IAudioDevice? audio = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt("IsFirstOpenARPanel", 1);
        var host = new HeadlessHost(AppScenes.Create(), store, seed: seed, frameTime: frameTime,
            configure: audio == null ? null : s => new GameServices { Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Audio = audio })
            .Load(SceneIndex.AR);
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

    /// <summary>Finds card <paramref name="id"/> lying at the origin, upright, where the camera looks at it (one frame).</summary>
    public static HeadlessHost FindCardOnTable(this HeadlessHost host, string id) =>
        host.FindCard(id, OnTable(host, Vector3.Zero, Quaternion.Identity));

    /// <summary>The pose, as the main camera sees it, of a card whose content stands at a world position and rotation.</summary>
    public static Pose OnTable(HeadlessHost host, Vector3 position, Quaternion rotation)
    {
        var eye = host.Find("Main Camera");
        return new Pose(eye.InverseTransformPoint(position), Quaternion.Inverse(eye.Rotation) * rotation);
    }
}
