using CatCards.Engine.Hosting;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Tests.Menu;

/// <summary>Test classes that load the app's scenes share the game controller's statics, so they never run in parallel.</summary>
[CollectionDefinition(Name)]
public sealed class AppStatics
{
    /// <summary>The collection's name.</summary>
    public const string Name = "App statics";
}

/// <summary>
/// A fresh process for each test: the statics as at start-up, the app's real scenes on a headless host and an
/// in-memory store that can be given keys beforehand.
/// </summary>
public abstract class AppTest
{
    /// <summary>
    /// With the in-memory gallery and no cameras, or <paramref name="gallery"/> where a test holds the photos' fate in
    /// its hands and <paramref name="cameras"/> where it needs some.
    /// </summary>
    protected AppTest(IGallerySaver? gallery = null, ICameraService? cameras = null) => Host = NewProcess(gallery, cameras);

    /// <summary>A fresh process over the same store, as after a restart.</summary>
    protected HeadlessHost NewProcess(IGallerySaver? gallery = null, ICameraService? cameras = null)
    {
        GameController.isARSceneBack = false;
        GameController.instance = null;
        return new HeadlessHost(AppScenes.Create(), Store, configure: gallery == null && cameras == null ? null
            : s => new GameServices
            {
                Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Gallery = gallery ?? s.Gallery, Cameras = cameras ?? s.Cameras,
            });
    }

    protected MemorySettingsStore Store { get; } = new();

    protected HeadlessHost Host { get; }

    /// <summary>Writes keys into the store, as an earlier run would have left them.</summary>
    protected void Given(params (string Key, int Value)[] keys)
    {
        foreach (var (key, value) in keys) Store.SetInt(key, value);
    }

    /// <summary>Loads the menu and runs until the start-up step has entered its first panel.</summary>
    protected void StartMenu()
    {
        Host.Load(SceneIndex.Menu);
        Host.Advance(0.1f);
    }

    protected T Get<T>(string path) where T : class => Host.Find(path).GetComponent<T>()!;

    protected bool Interactable(string path) => Get<Button>(path).Interactable;

    /// <summary>True when the element is fully shown.</summary>
    protected bool Shown(string path) => Host.Alpha(path) > 0.99f;

    /// <summary>True when the element is fully hidden.</summary>
    protected bool Hidden(string path) => Host.Alpha(path) < 0.01f;

    protected int Loaded => Host.Scene.BuildIndex;
}
