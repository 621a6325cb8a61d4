using System.Numerics;
using CatCards.Desktop.Ar;
using CatCards.Desktop.Cameras;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Tests.Ar;

/// <summary>
/// A small AR scene on the headless host (build index 0): a "Main Camera" placed off the origin and a "TrackerRoot"
/// with a few content objects, run by the real AR system on the shared deck (synchronous unless told otherwise).
/// Build index 1 is an empty scene.
/// </summary>
public sealed class ArWorld : IDisposable
{
    public static readonly string[] ContentIds = ["C1", "B", "Y7", "F"];

    public ArWorld(ArFixture fixture, CameraOptions? options = null)
    {
        Cameras = new DesktopCameras(options ?? new CameraOptions(Synchronous: true), fixture.Deck);
        Ar = new ArSystem(Cameras, fixture.Deck);
        Host = new HeadlessHost(new SceneRegistry().Add(0, Build).Add(1, _ => { }), configure: s => new GameServices
        {
            Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Cameras = Cameras, Tracker = Ar,
        });
        Ar.AttachTo(Host.Game);
        Host.Load(0);
    }

    public HeadlessHost Host { get; }
    public DesktopCameras Cameras { get; }
    public ArSystem Ar { get; }
    public VirtualCamera Desk => Ar.Desk ?? throw new InvalidOperationException("The AR scene is not on the virtual camera.");
    public SceneObject Camera => Host.Find("Main Camera");

    public SceneObject Content(string id) => Host.Find("TrackerRoot/" + id);

    /// <summary>Puts a card on the desk where its centre shows at a canvas point (1920 x 1080, top left).</summary>
    public void Place(string id, float x, float y, double turn = 0, double tilt = 0)
    {
        var pixel = DeskPixel(x, y);
        Desk.Place(new PlacedCard(id, new OpenCvSharp.Point2f(pixel.X, pixel.Y), turn, tilt));
    }

    /// <summary>The screen point where a canvas point (1920 x 1080, top left) shows.</summary>
    public Vector2 Screen(float x, float y) => Host.CanvasTopLeftToScreen(new Vector2(x, y));

    /// <summary>The desk pixel shown at a canvas point.</summary>
    public Vector2 DeskPixel(float x, float y) => new CoverMapping(Host.Game.ScreenSize, new Vector2(1280, 720)).ScreenToPicture(Screen(x, y));

    /// <summary>Presses at the first screen point, moves through the others a few frames each, and releases at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        var pointer = Host.Pointer;
        pointer.Position = points[0];
        pointer.Held = true;
        Host.Frame();
        for (int i = 1; i < points.Length; i++)
            for (int step = 1; step <= 4; step++)
            {
                pointer.Position = Vector2.Lerp(points[i - 1], points[i], step / 4f);
                Host.Frame();
            }
        pointer.Held = false;
        Host.Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; returns how many it took, or fails after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> condition, int limit, string what)
    {
        for (int frames = 0; frames <= limit; frames++)
        {
            if (condition()) return frames;
            Host.Frame();
        }
        throw new Xunit.Sdk.XunitException($"{what} did not happen within {limit} frames.");
    }

    /// <summary>Where a world point shows on the screen through the main camera, in canvas units from the top left.</summary>
    public Vector2 CanvasOf(Vector3 world)
    {
        var screen = Camera.GetComponent<Camera>()!.WorldToScreenPoint(world, Host.Game.ScreenSize);
        return new Vector2(screen.X, Host.Game.ScreenSize.Y - screen.Y) * (1080f / Host.Game.ScreenSize.Y);
    }

    static void Build(Scene scene)
    {
        var eye = scene.CreateObject("Main Camera");
        eye.AddComponent<Camera>();
        eye.Position = new Vector3(0.5f, 2f, -3f);
        eye.EulerAngles = new Vector3(10f, 25f, 0f);
        var root = scene.CreateObject("TrackerRoot");
        foreach (var id in ContentIds) scene.CreateObject(id, root).SetActive(false);
    }

    public void Dispose() => Ar.Dispose();
}
