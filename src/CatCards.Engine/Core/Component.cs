using System.Numerics;
using CatCards.Engine.Input;
using CatCards.Engine.Services;

namespace CatCards.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its hooks in this order over its life:
/// <see cref="OnCreate"/> once, when its object first exists active; <see cref="OnActivate"/> each time it becomes
/// active and enabled; <see cref="OnStart"/> once, before its first frame update; <see cref="OnUpdate"/> every frame
/// while active; <see cref="OnDeactivate"/> each time it stops being active; <see cref="OnDestroyed"/> at its end.
/// Collider presses, trigger contacts and UI events arrive through the interfaces in the Physics and UI namespaces;
/// deferred calls and clip events call methods by name.
/// Every hook, of whatever kind, runs behind <see cref="Game.Guard"/>: an exception is logged once as an error that
/// names the component's type and object path, and the frame goes on with the next hook and the next component.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object { get; private set; } = null!;

    /// <summary>The scene of the object.</summary>
    public Scene Scene => Object.Scene;

    /// <summary>The game that runs the scene: input, services, scene loading.</summary>
    public Game Game => Object.Scene.Game;

    /// <summary>Whether the component takes part in the frame while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Object == null || !Object.ActiveInHierarchy) return;
            if (value) Scene.Lifecycle.Activate(this);
            else Scene.Lifecycle.Deactivate(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => enabled && Object != null && Object.ActiveInHierarchy && !IsDestroyed;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Created;
    internal bool ActivationCalled;
    internal bool Started;

    internal void Attach(SceneObject obj) => Object = obj;

    // Engine components whose object's deactivation must reach them even while they are disabled.
    internal virtual void OnObjectInactive() { }

    /// <summary>Called once, when the object first exists active in a live scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnActivate() { }

    /// <summary>Called once, before the first frame update in which the component is active.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame while the component is active and enabled.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDeactivate() { }

    /// <summary>Called once when the component's object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    // Shortcuts that keep behaviour code close to what it means.

    /// <summary>The scaled time of the current frame in seconds.</summary>
    protected float DeltaTime => Game.Clock.DeltaTime;

    /// <summary>This frame's input.</summary>
    protected InputState Input => Game.Input;

    /// <summary>The persistent settings store.</summary>
    protected ISettingsStore Settings => Game.Services.Settings;

    /// <summary>The debug log.</summary>
    protected ILog Log => Game.Services.Log;

    /// <summary>The shared random generator.</summary>
    protected Random Random => Game.Services.Random;

    /// <summary>Calls this component's method named <paramref name="method"/> (any visibility) after <paramref name="delay"/> seconds.</summary>
    protected void Invoke(string method, float delay) => Scene.Deferred.Schedule(this, method, delay);

    /// <summary>Destroys <paramref name="target"/> and its subtree, at the end of this frame or after <paramref name="delay"/> seconds.</summary>
    protected void Destroy(SceneObject target, float delay = 0f) => Scene.Destroy(target, delay);

    /// <summary>Makes an instance of a template under <paramref name="parent"/> at a world position and rotation.</summary>
    protected SceneObject Instantiate(Template template, SceneObject parent, Vector3 position, Quaternion rotation) =>
        Scene.Instantiate(template, parent, position, rotation);

    /// <summary>Makes an instance of a template under <paramref name="parent"/>, keeping the template's local placement.</summary>
    protected SceneObject Instantiate(Template template, SceneObject parent) => Scene.Instantiate(template, parent);

    /// <summary>The first active instance of <typeparamref name="T"/> in the scene, in creation order.</summary>
    protected T? FindFirst<T>() where T : Component => Scene.FindFirst<T>();

    /// <summary>The active object with this name in the scene, or null.</summary>
    protected SceneObject? Find(string name) => Scene.Find(name);
}
