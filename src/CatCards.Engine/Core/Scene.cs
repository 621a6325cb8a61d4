using System.Numerics;
using CatCards.Engine.Scheduling;
using CatCards.Engine.Tweening;

namespace CatCards.Engine.Core;

/// <summary>
/// One loaded scene: its root objects, its components in creation order, and the per-scene machinery that
/// lives and dies with it (deferred calls, tweens, the destruction queue). Loading a scene replaces all of it.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];
    readonly List<Component> components = [];
    readonly List<SceneObject> toDestroy = [];

    internal Scene(Game game, int buildIndex)
    {
        Game = game;
        BuildIndex = buildIndex;
        Deferred = new DeferredCalls(this);
        Tweens = new TweenRunner(this);
        Lifecycle = new Lifecycle(game);
    }

    /// <summary>The game running this scene.</summary>
    public Game Game { get; }

    /// <summary>The build index the scene was loaded from.</summary>
    public int BuildIndex { get; }

    /// <summary>Seconds of scaled time since the scene was loaded.</summary>
    public double Time { get; internal set; }

    /// <summary>Every live component of the scene in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Deferred calls of this scene's components.</summary>
    public DeferredCalls Deferred { get; }

    /// <summary>Running tweens of this scene.</summary>
    public TweenRunner Tweens { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Creates an object under <paramref name="parent"/> (or as a root) with identity local placement.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent == null) AddRoot(obj);
        else obj.SetParentOnCreate(parent);
        obj.RefreshActivation();
        return obj;
    }

    /// <summary>Runs <paramref name="build"/> with component creation held back until it returns.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try { build(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>The objects at the top of the scene, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first active object with this name, searching the roots and their subtrees in order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
            if (FindActive(root, name) is { } found) return found;
        return null;
    }

    static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
            if (FindActive(child, name) is { } found) return found;
        return null;
    }

    /// <summary>An object by path: the first segment is a root's name (active or not), the rest a child path.</summary>
    public SceneObject? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            if (root.FindChild(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    /// <summary>The first active and enabled component of type <typeparamref name="T"/> in creation order.</summary>
    public T? FindFirst<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Marks <paramref name="target"/> for destruction at the end of this frame, or after a delay.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) Deferred.ScheduleDestroy(target, delay);
        else if (!toDestroy.Contains(target)) toDestroy.Add(target);
    }

    /// <summary>Makes an instance of <paramref name="template"/> under <paramref name="parent"/> at a world position and rotation.</summary>
    public SceneObject Instantiate(Template template, SceneObject parent, Vector3 position, Quaternion rotation) =>
        Spawn(template, parent, obj => { obj.Position = position; obj.Rotation = rotation; });

    /// <summary>Makes an instance of <paramref name="template"/> under <paramref name="parent"/>, keeping the template's local placement.</summary>
    public SceneObject Instantiate(Template template, SceneObject parent) => Spawn(template, parent, null);

    SceneObject Spawn(Template template, SceneObject parent, Action<SceneObject>? place)
    {
        SceneObject obj = null!;
        Build(() =>
        {
            obj = CreateObject(template.Name, parent);
            template.Build(obj);
            place?.Invoke(obj);
        });
        return obj;
    }

    internal void Register(Component component) => components.Add(component);

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal bool IsRoot(SceneObject obj) => roots.Contains(obj);

    internal void RunStarts()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Game.Guard(c, static c => c.OnStart());
        }
    }

    internal void RunUpdates()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) Game.Guard(c, static c => c.OnUpdate());
        }
    }

    internal void FlushDestroyed()
    {
        for (int i = 0; i < toDestroy.Count; i++)
        {
            var obj = toDestroy[i];
            if (obj.IsDestroyed) continue;
            obj.SetActiveForDestroy();
            obj.ForEachComponentInTree(c => { c.IsDestroyed = true; Game.Guard(c, static c => c.OnDestroyed()); });
            obj.DetachForDestroy();
            obj.MarkDestroyed();
        }
        if (toDestroy.Count == 0) return;
        toDestroy.Clear();
        components.RemoveAll(static c => c.IsDestroyed);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) Destroy(root);
        FlushDestroyed();
    }
}
