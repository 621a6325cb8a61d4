using System.Reflection;
using CatCards.Engine.Input;
using CatCards.Engine.Services;
using CatCards.Engine.UI;

namespace CatCards.Engine.Core;

/// <summary>
/// Runs the app one frame at a time. The host fills <see cref="Input"/> before each <see cref="Step"/>, which then
/// does, in this order:
/// 1. advance the clock and the scene's time (a scene asked for before any is loaded is built first);
/// 2. each frame system's <see cref="IFrameSystem.BeforeFrame"/>, in the order added: the card tracking system
///    places the tracked cards' content and activates or deactivates it here, so that this frame's input meets
///    this frame's cards;
/// 3. UI pointer events;
/// 4. each frame system's <see cref="IFrameSystem.AfterUi"/>: collider press and release for a press that no UI
///    target claimed, and the virtual desk's hand;
/// 5. start of components that are active and not yet started;
/// 6. frame updates, in creation order;
/// 7. deferred calls that are due;
/// 8. tweens;
/// 9. each frame system's <see cref="IFrameSystem.Step"/> (animation, then physics), in the order added;
/// 10. destruction of objects marked this frame;
/// 11. a requested scene load (the old scene is unloaded whole, the new one built).
/// Rendering is the host's, after the step. The order is pinned by one test that journals a whole frame.
/// </summary>
public sealed class Game
{
    readonly SceneRegistry scenes;
    readonly List<IFrameSystem> systems = [];
    int? requestedScene;

    /// <summary>Creates a game over the given services and scenes; nothing is loaded until <see cref="LoadScene"/>.</summary>
    public Game(GameServices services, SceneRegistry scenes)
    {
        Services = services;
        this.scenes = scenes;
        Ui = new UiEventSystem(this);
    }

    /// <summary>The services the host plugged in.</summary>
    public GameServices Services { get; }

    /// <summary>The frame clock.</summary>
    public FrameClock Clock { get; } = new();

    /// <summary>Input of the current frame, filled by the host before each step.</summary>
    public InputState Input { get; } = new();

    /// <summary>The UI event system that turns pointer input into UI events.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Size of the window or screen in pixels.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The loaded scene; null before the first load.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once the app asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised after a scene has been built, for hosts that attach per-scene services.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before a scene is unloaded.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Adds a per-frame system that runs after the tweens (animation, physics, tracker).</summary>
    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>Asks for the scene at <paramref name="buildIndex"/> to replace the current one at the end of this frame.</summary>
    public void LoadScene(int buildIndex) => requestedScene = buildIndex;

    /// <summary>Asks the host to close the window and exit.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        if (Scene == null && requestedScene != null) SwitchScene();
        var scene = Scene;
        if (scene != null)
        {
            scene.Time += Clock.DeltaTime;
            foreach (var system in systems) system.BeforeFrame(scene);
            Ui.Dispatch(scene);
            foreach (var system in systems) system.AfterUi(scene);
            scene.RunStarts();
            scene.RunUpdates();
            scene.Deferred.RunDue();
            scene.Tweens.Step();
            foreach (var system in systems) system.Step(scene, Clock.DeltaTime);
            scene.FlushDestroyed();
        }
        if (requestedScene != null) SwitchScene();
    }

    void SwitchScene()
    {
        int index = requestedScene!.Value;
        requestedScene = null;
        var builder = scenes.Get(index);
        if (builder == null)
        {
            Services.Log.Warning($"There is no scene with build index {index}.");
            return;
        }
        if (Scene != null)
        {
            SceneUnloading?.Invoke(Scene);
            Scene.Unload();
        }
        var scene = new Scene(this, index);
        Scene = scene;
        scene.Build(() => builder(scene));
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Runs a hook of <paramref name="component"/>; a failure is logged as an error naming its object path, and the frame goes on.</summary>
    public void Guard(Component component, Action<Component> hook)
    {
        try { hook(component); }
        catch (Exception e) { ReportFailure(component, e); }
    }

    /// <summary>Runs a hook with one argument; a failure is logged as an error instead of ending the app.</summary>
    public void Guard<T>(Component component, T argument, Action<Component, T> hook)
    {
        try { hook(component, argument); }
        catch (Exception e) { ReportFailure(component, e); }
    }

    void ReportFailure(Component component, Exception e)
    {
        if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        Services.Log.Error($"{component.GetType().Name} on '{component.Object.Path}' failed: {e}");
    }
}
