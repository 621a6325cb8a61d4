using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Engine.Tracking;

/// <summary>
/// Applies the card tracker's results at the start of every frame. A scene with a root object "TrackerRoot" is an
/// AR scene: the tracker is opened when it loads and closed before it unloads, and each child the root had when
/// the scene was built is the content object of the card its name is the id of. A content object is active exactly
/// while its card is seen, placed on the card as seen from "Main Camera", whose field of view follows the camera
/// picture. Nothing is seen while TrackerRoot is inactive.
/// </summary>
public sealed class CardTrackingSystem : IFrameSystem
{
    readonly Game game;
    Scene? arScene;
    SceneObject? root;
    SceneObject[] contents = [];
    Camera? camera;

    /// <summary>A system serving <paramref name="game"/>'s scenes through its <see cref="GameServices.Tracker"/>; add it to the game once.</summary>
    public CardTrackingSystem(Game game)
    {
        this.game = game;
        game.SceneLoaded += Open;
        game.SceneUnloading += Close;
    }

    ICardTracker Tracker => game.Services.Tracker;

    /// <inheritdoc/>
    public void BeforeFrame(Scene scene)
    {
        bool ar = root != null && arScene == scene;
        bool tracking = ar && root!.ActiveInHierarchy;
        Tracker.Update(tracking, game.Clock.DeltaTime);
        if (!ar) return;
        IReadOnlyList<SeenCard> seen = tracking ? Tracker.Seen : [];
        foreach (var content in contents)
        {
            if (content.IsDestroyed) continue;
            int i = IndexOf(seen, content.Name);
            if (i >= 0 && camera != null) Place(content, seen[i]);
            content.SetActive(i >= 0);
        }
        if (camera != null && Tracker.FieldOfView(game.ScreenSize) is { } fieldOfView) camera.FieldOfView = fieldOfView;
    }

    /// <inheritdoc/>
    public void Step(Scene scene, float deltaTime) { }

    void Open(Scene scene)
    {
        if (scene.FindPath("TrackerRoot") is not { } found) return;
        arScene = scene;
        root = found;
        contents = [.. found.Children];
        camera = scene.FindPath("Main Camera")?.GetComponent<Camera>();
        if (camera == null) game.Services.Log.Warning("The AR scene has no \"Main Camera\" with a camera; card contents are shown but not placed.");
        Tracker.Open(scene);
    }

    void Close(Scene scene)
    {
        if (scene != arScene) return;
        Tracker.Close();
        arScene = null;
        root = null;
        contents = [];
        camera = null;
    }

    void Place(SceneObject content, SeenCard card)
    {
        var eye = camera!.Object;
        content.Position = eye.TransformPoint(card.Pose.Position);
        content.Rotation = eye.Rotation * card.Pose.Rotation;
    }

    static int IndexOf(IReadOnlyList<SeenCard> seen, string id)
    {
        for (int i = 0; i < seen.Count; i++)
            if (seen[i].Id == id) return i;
        return -1;
    }
}
