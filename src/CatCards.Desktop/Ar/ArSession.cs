using System.Numerics;
using CatCards.Desktop.Tracking;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using OpenCvSharp;

namespace CatCards.Desktop.Ar;

/// <summary>
/// The AR plumbing of one loaded scene with a "TrackerRoot": its camera feed, a tracker worker while
/// TrackerRoot is active, the content objects it switches on and places, and on the virtual camera the tray
/// and the hand that moves cards on the desk.
/// </summary>
sealed class ArSession : IDisposable
{
    readonly Scene scene;
    readonly SceneObject root;
    readonly ArDeck deck;
    readonly bool synchronous;
    readonly string[] ids;
    readonly SceneObject?[] contents;
    readonly Camera? camera;
    readonly object submitGate = new();
    TrackerWorker? worker;

    /// <summary>Opens the AR camera for <paramref name="scene"/> and, on the virtual camera, builds the tray.</summary>
    public ArSession(Scene scene, SceneObject root, DesktopCameras cameras, ArDeck deck)
    {
        this.scene = scene;
        this.root = root;
        this.deck = deck;
        synchronous = cameras.Options.Synchronous;
        ids = [.. deck.Cards.Select(c => c.Id)];
        contents = [.. ids.Select(root.FindChild)];
        camera = scene.FindPath("Main Camera")?.GetComponent<Camera>();
        if (camera == null) deck.Log.Warn("The AR scene has no \"Main Camera\" with a camera; card contents are shown but not placed.");

        deck.Prepare();
        string device = cameras.Devices[0];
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
    }

    /// <summary>The scene this session serves.</summary>
    public Scene Scene => scene;

    /// <summary>The AR camera's picture.</summary>
    public CameraFeed Feed { get; }

    /// <summary>The hand on the virtual desk; null on a webcam or a video file.</summary>
    public DeskHand? Hand { get; }

    /// <summary>The cards tracked in the results applied this frame.</summary>
    public IReadOnlyList<CardDetection> Tracked { get; private set; } = [];

    /// <summary>Starts or stops the tracker worker as TrackerRoot is active or not; runs before the camera is read.</summary>
    public void Prepare()
    {
        if (root.ActiveInHierarchy)
        {
            if (worker == null) StartWorker();
            return;
        }
        StopWorker();
    }

    /// <summary>Switches each content object on exactly while its card is tracked, placed on the card, and fits the 3D camera to the picture.</summary>
    public void Apply()
    {
        var found = worker?.Latest ?? [];
        Tracked = found;
        for (int i = 0; i < ids.Length; i++)
        {
            var content = contents[i];
            if (content == null || content.IsDestroyed) continue;
            var card = Find(found, ids[i]);
            if (card != null && camera != null) Place(content, card);
            content.SetActive(card != null);
        }
        if (camera != null) FitCamera();
    }

    /// <summary>Desk drags and turns of this frame, after the UI took its share of the pointer.</summary>
    public void AfterUi() => Hand?.Update(scene);

    void StartWorker()
    {
        var started = deck.TryStartWorker(synchronous);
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
        Tracked = [];
    }

    // Called on the camera's thread (the main thread when synchronous) with each new picture.
    void Submit(Mat frame)
    {
        lock (submitGate) worker?.Submit(frame);
    }

    void Place(SceneObject content, CardDetection card)
    {
        var (position, rotation) = ContentPose.InCameraSpace(card);
        var eye = camera!.Object;
        content.Position = eye.TransformPoint(position);
        content.Rotation = eye.Rotation * rotation;
    }

    void FitCamera()
    {
        var mapping = new CoverMapping(scene.Game.ScreenSize, new Vector2(Feed.Width, Feed.Height));
        var lens = CameraIntrinsics.ForFieldOfView(new Size(Feed.Width, Feed.Height), ArCamera.HorizontalFieldOfView);
        camera!.FieldOfView = mapping.VerticalFieldOfView(lens.Focal);
    }

    static CardDetection? Find(IReadOnlyList<CardDetection> found, string id)
    {
        for (int i = 0; i < found.Count; i++)
            if (found[i].Id == id) return found[i];
        return null;
    }

    /// <summary>Ends the session: the tracker is handed back and the feed stops; the scene's own objects go with the scene.</summary>
    public void Dispose()
    {
        Feed.FrameArrived -= Submit;
        StopWorker();
        Feed.Close();
        if (Hand != null) deck.Desk.Clear();
    }
}
