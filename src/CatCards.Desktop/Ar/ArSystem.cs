using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Core;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The AR tracker as a frame system. When a scene with a root object "TrackerRoot" loads, it opens the first
/// camera of the device list, and at the start of every frame it switches each content object "TrackerRoot/ID" on
/// exactly while card ID is tracked, placed on the card as seen from "Main Camera", whose field of view it fits to
/// the camera picture. Nothing is tracked while TrackerRoot is inactive. On the virtual camera it adds the card
/// tray. When any scene unloads, every camera feed is closed, so the next scene can open the camera, and the deck's
/// tracker and desk are freed.
/// </summary>
public sealed class ArSystem : IFrameSystem, IDisposable
{
    readonly DesktopCameras cameras;
    readonly ArDeck deck;
    ArSession? session;

    /// <summary>An AR system over the cameras and the deck; it serves a game once <see cref="AttachTo"/> is called.</summary>
    /// <param name="cameras">The cameras; the first device is the AR camera.</param>
    /// <param name="deck">The deck with its tracker and virtual desk.</param>
    public ArSystem(DesktopCameras cameras, ArDeck deck)
    {
        this.cameras = cameras;
        this.deck = deck;
    }

    /// <summary>Serves <paramref name="game"/>: adds itself as a frame system and follows its scene loads. Call once.</summary>
    public void AttachTo(Game game)
    {
        game.AddSystem(this);
        game.SceneLoaded += Begin;
        game.SceneUnloading += End;
    }

    /// <summary>The AR camera's picture while an AR scene runs, for the background pass; null otherwise.</summary>
    public ILiveTexture? Picture => session?.Feed;

    /// <summary>The virtual desk while an AR scene runs on the virtual camera; null otherwise.</summary>
    public VirtualCamera? Desk => session?.Hand != null ? deck.Desk : null;

    /// <summary>The cards tracked in the results applied this frame.</summary>
    public IReadOnlyList<CardDetection> Tracked => session?.Tracked ?? [];

    /// <summary>The script verbs that place cards on the virtual desk and check what is tracked.</summary>
    public IEnumerable<IScriptVerb> Verbs() => CardVerbs.For(this, deck);

    /// <summary>The desk pixel under a screen point while the virtual desk is in use.</summary>
    internal OpenCvSharp.Point2f? DeskPixel(Vector2 screen) => session?.Hand?.DeskPixel(screen);

    /// <inheritdoc />
    public void BeforeFrame(Scene scene)
    {
        var running = session != null && session.Scene == scene ? session : null;
        running?.Prepare();
        cameras.Pump(scene.Game.Clock.DeltaTime);
        running?.Apply();
        deck.Log.Flush(scene.Game.Services.Log);
    }

    /// <inheritdoc />
    public void AfterUi(Scene scene)
    {
        if (session != null && session.Scene == scene) session.AfterUi();
    }

    /// <inheritdoc />
    public void Step(Scene scene, float deltaTime) { }

    void Begin(Scene scene)
    {
        if (scene.FindPath("TrackerRoot") is { } root) session = new ArSession(scene, root, cameras, deck);
    }

    void End(Scene scene) => Close();

    // The tracker and the desk go too: the menu needs neither until the photo booth or the next AR scene asks.
    void Close()
    {
        session?.Dispose();
        session = null;
        cameras.CloseAll();
        deck.Unload(cameras.Options.Synchronous);
    }

    /// <summary>Ends a running AR scene's camera and tracker, as an unload would.</summary>
    public void Dispose() => Close();
}
