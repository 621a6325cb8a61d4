using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Core;
using CatCards.Engine.Scripting;
using CatCards.Engine.Services;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The desktop's card tracker. When the engine opens it for an AR scene, it opens the first camera of the device
/// list and, on the virtual camera, adds the card tray; while the scene tracks it runs the OpenCV tracker on the
/// camera's pictures and hands the engine the cards of its latest result, with the field of view that fits the
/// picture. It reads synchronous cameras at the start of every frame, in every scene. When any scene unloads,
/// every camera feed is closed, so the next scene can open the camera, and the deck's tracker and desk are freed.
/// </summary>
public sealed class ArSystem : IFrameSystem, ICardTracker, IDisposable
{
    readonly DesktopCameras cameras;
    readonly ArDeck deck;
    Game? game;
    ArSession? session;

    /// <summary>An AR system over the cameras and the deck; it serves a game once <see cref="AttachTo"/> is called.</summary>
    /// <param name="cameras">The cameras; the first device is the AR camera.</param>
    /// <param name="deck">The deck with its tracker and virtual desk.</param>
    public ArSystem(DesktopCameras cameras, ArDeck deck)
    {
        this.cameras = cameras;
        this.deck = deck;
    }

    /// <summary>
    /// Serves <paramref name="game"/>, whose services hold this system as their tracker: adds itself as a frame
    /// system (for the desk's hand) and follows its scene unloads. Call once, after the engine's systems.
    /// </summary>
    public void AttachTo(Game game)
    {
        this.game = game;
        cameras.Notices = game.Services.Notices;
        game.AddSystem(this);
        game.SceneUnloading += End;
    }

    /// <summary>The AR camera's picture while an AR scene runs, for the background pass; null otherwise.</summary>
    public ILiveTexture? Picture => session?.Feed;

    /// <summary>The virtual desk while an AR scene runs on the virtual camera; null otherwise.</summary>
    public VirtualCamera? Desk => session?.Hand != null ? deck.Desk : null;

    /// <summary>The cards tracked in the results applied this frame.</summary>
    public IReadOnlyList<CardDetection> Tracked => session?.Tracked ?? [];

    /// <inheritdoc />
    public IReadOnlyList<SeenCard> Seen => session?.Seen ?? [];

    /// <inheritdoc />
    public ScanTrouble Trouble => session?.Trouble ?? ScanTrouble.None;

    /// <summary>The script verbs that place cards on the virtual desk and check what is tracked.</summary>
    public IEnumerable<IScriptVerb> Verbs() => CardVerbs.For(this, deck);

    /// <summary>The desk pixel under a screen point while the virtual desk is in use.</summary>
    internal OpenCvSharp.Point2f? DeskPixel(Vector2 screen) => session?.Hand?.DeskPixel(screen);

    /// <inheritdoc />
    public void Open(Scene scene) => session = new ArSession(scene, cameras, deck, cameras.Devices[0]);

    /// <inheritdoc />
    public void Close()
    {
        session?.Dispose();
        session = null;
    }

    /// <inheritdoc />
    public void Update(bool tracking, float deltaTime)
    {
        if (session != null && session.Stalled(deltaTime)) FallBack(session);
        session?.Prepare(tracking);
        cameras.Pump(deltaTime);
        session?.Apply();
        if (game != null) deck.Log.Flush(game.Services.Log);
    }

    /// <inheritdoc />
    public float? FieldOfView(Vector2 screen) => session?.FieldOfView(screen);

    /// <inheritdoc />
    public void AfterUi(Scene scene)
    {
        if (session != null && session.Scene == scene) session.AfterUi();
    }

    /// <inheritdoc />
    public void Step(Scene scene, float deltaTime) { }

    // The scene goes on with the virtual desk and its tray, and the user is told why the picture changed.
    void FallBack(ArSession stalled)
    {
        stalled.Abandon();
        session = new ArSession(stalled.Scene, cameras, deck, CameraChoice.Virtual);
        game?.Services.Notices.Tell(deck.Words(CameraNotices.Unplugged));
    }

    void End(Scene scene) => Shut();

    // The tracker and the desk go too: the menu needs neither until the photo booth or the next AR scene asks.
    void Shut()
    {
        Close();
        cameras.CloseAll();
        deck.Unload(cameras.Options.Synchronous);
    }

    /// <summary>Ends a running AR scene's camera and tracker, as an unload would.</summary>
    public void Dispose() => Shut();
}
