using System.Numerics;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Core;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Services;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The AR plumbing of one loaded AR scene: its camera feed, a tracker worker while the scene tracks, the cards
/// of the worker's latest result as the engine takes them, and on the virtual camera the tray and the hand that
/// moves cards on the desk.
/// </summary>
sealed class ArSession : IDisposable
{
    readonly Scene scene;
    readonly ArDeck deck;
    readonly bool synchronous;
    readonly List<SeenCard> seen = [];
    readonly object submitGate = new();
    readonly ScanTroubleJudge judge = new();
    readonly DesktopCameras cameras;
    TrackerWorker? worker;
    string? learningLensOf;
    int judged, seenVersion;
    float quiet;

    static readonly TimeSpan FirstPictureWait = TimeSpan.FromSeconds(1);

    // A webcam that sent pictures and then none for this long was pulled out or died; one that never sent any gets
    // longer, since some take seconds to open.
    const float StallSeconds = 2, FirstPictureSeconds = 8;

    /// <summary>Opens <paramref name="device"/> as the AR camera for <paramref name="scene"/> and, on the virtual camera, builds the tray.</summary>
    public ArSession(Scene scene, DesktopCameras cameras, ArDeck deck, string device)
    {
        this.scene = scene;
        this.deck = deck;
        this.cameras = cameras;
        synchronous = cameras.Options.Synchronous;

        deck.Prepare();
        // Repeatable runs need the tracker from the first frame, the tray only its card pictures.
        if (synchronous) deck.WaitUntilBuilt();
        else if (device == CameraChoice.Virtual) deck.WaitForPictures();
        Feed = cameras.OpenFeed(device, ArCamera.Width, ArCamera.Height, ArCamera.Fps);
        Feed.FrameArrived += Submit;
        if (device == CameraChoice.Virtual)
        {
            deck.Desk.Clear();
            Hand = new DeskHand(scene.Game, deck.Desk);
            Hand.Tray = CardTrayLayout.Build(scene, deck, Hand);
        }
        Feed.Play();
        // The window keeps showing the menu until the desk's first picture is there, instead of a black screen
        // behind the AR panel; the desk is drawn in about a tenth of a second, a webcam may take seconds to open.
        if (device == CameraChoice.Virtual && !synchronous) Feed.WaitForFirstPicture(FirstPictureWait);
    }

    /// <summary>The scene this session serves.</summary>
    public Scene Scene => scene;

    /// <summary>The AR camera's picture.</summary>
    public CameraFeed Feed { get; }

    /// <summary>The hand on the virtual desk; null on a webcam or a video file.</summary>
    public DeskHand? Hand { get; }

    /// <summary>The cards tracked in the results applied this frame.</summary>
    public IReadOnlyList<CardDetection> Tracked { get; private set; } = [];

    /// <summary>The cards of <see cref="Tracked"/> as the engine places their contents.</summary>
    public IReadOnlyList<SeenCard> Seen => seen;

    /// <summary>Why the newest pictures show no card, when the tracker can tell.</summary>
    public ScanTrouble Trouble => judge.Trouble;

    /// <summary>Starts or stops the tracker worker as the scene tracks or not; runs before the camera is read.</summary>
    public void Prepare(bool tracking)
    {
        if (tracking)
        {
            if (worker == null) StartWorker();
            return;
        }
        StopWorker();
    }

    /// <summary>
    /// Takes the worker's latest result; the cards' poses are worked out again only when it changed. A webcam's
    /// lens, once learnt, is kept for the next time.
    /// </summary>
    public void Apply()
    {
        if (worker == null)
        {
            Take([]);
            return;
        }
        var (cards, diagnostics, number) = worker.Result;
        if (number != judged)
        {
            judged = number;
            judge.Add(cards.Count, diagnostics);
        }
        Take(cards);
        if (learningLensOf == null || deck.LearningLens) return;
        scene.Game.Services.Settings.SetInt(WebcamLens.Key(learningLensOf), WebcamLens.Stored(deck.LensK1));
        learningLensOf = null;
    }

    /// <summary>The vertical field of view at which the 3D camera matches the picture on a screen of <paramref name="screen"/> pixels.</summary>
    public float FieldOfView(Vector2 screen)
    {
        var mapping = new CoverMapping(screen, new Vector2(Feed.Width, Feed.Height));
        var lens = CameraIntrinsics.ForFieldOfView(new Size(Feed.Width, Feed.Height), ArCamera.HorizontalFieldOfView);
        return mapping.VerticalFieldOfView(lens.Focal);
    }

    /// <summary>
    /// True once a camera other than the virtual desk has sent no new picture for a while, counted in frame time:
    /// the caller should fall back to the desk.
    /// </summary>
    public bool Stalled(float deltaTime)
    {
        if (Hand != null) return false;
        int version = Feed.Version;
        if (version != seenVersion)
        {
            (seenVersion, quiet) = (version, 0);
            return false;
        }
        quiet += deltaTime;
        return quiet > (version == 0 ? FirstPictureSeconds : StallSeconds);
    }

    /// <summary>Desk drags and turns of this frame, after the UI took its share of the pointer.</summary>
    public void AfterUi() => Hand?.Update(scene);

    void StartWorker()
    {
        // Only webcams have a lens to learn; the desk and recorded videos are taken as they are.
        string device = Feed.Device;
        bool webcam = device.StartsWith(CameraChoice.WebcamPrefix, StringComparison.Ordinal);
        double? lens = webcam ? WebcamLens.Read(scene.Game.Services.Settings.GetInt(WebcamLens.Key(device))) : 0;
        var started = deck.TryStartWorker(synchronous, lens);
        if (started != null && lens == null) learningLensOf = device;
        lock (submitGate) worker = started;
    }

    void StopWorker()
    {
        TrackerWorker? stopping;
        lock (submitGate)
        {
            stopping = worker;
            worker = null;
        }
        if (stopping != null) deck.Retire(stopping, synchronous);
        judge.Clear();
        judged = 0;
        Take([]);
    }

    void Take(IReadOnlyList<CardDetection> found)
    {
        if (ReferenceEquals(found, Tracked)) return;
        Tracked = found;
        seen.Clear();
        foreach (var card in found)
        {
            var (position, rotation) = ContentPose.InCameraSpace(card);
            seen.Add(new SeenCard(card.Id, new Pose(position, rotation)));
        }
    }

    // Called on the camera's thread (the main thread when synchronous) with each new picture.
    void Submit(Mat frame)
    {
        lock (submitGate) worker?.Submit(frame);
    }

    /// <summary>Ends the session: the tracker is handed back and the feed stops; the scene's own objects go with the scene.</summary>
    public void Dispose()
    {
        End();
        Feed.Close();
    }

    /// <summary>Ends the session of a camera that stopped sending pictures; its feed is closed off the main thread.</summary>
    public void Abandon()
    {
        End();
        cameras.CloseLater(Feed);
    }

    void End()
    {
        Feed.FrameArrived -= Submit;
        StopWorker();
        if (Hand != null) deck.Desk.Clear();
    }
}
