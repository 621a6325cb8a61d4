namespace CatCards.Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, an own active flag, ordered children, a transform and components.
/// Activation follows the hierarchy: an object is active in the hierarchy when it and all its parents are active.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name, used by name and child-path lookups.</summary>
    public string Name { get; set; }

    /// <summary>A free string compared by exact equality, for example by arrival detectors.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The parent, or null for a root object of the scene.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order; later children draw above earlier ones in the UI.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the object has been destroyed (or is marked for destruction at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active, it is alive and part of a live scene tree.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Sets the own active flag; components below gain or lose activation as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivation();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root), keeping its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.AddRoot(this);
        if (keepWorldPlacement)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        MarkTransformDirty();
        RefreshActivation();
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; it is created and activated at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the given component instance (configured by the caller) to this object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy) Scene.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } t) return t;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
        foreach (var child in children) child.CollectComponents(found, includeInactive);
    }

    /// <summary>The child at <paramref name="index"/> in child order.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>The descendant at a slash-separated child path such as "A/B/C"; inactive children count. Null when missing.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
                if (!child.IsDestroyed && child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The path of this object from its scene root, names joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <inheritdoc/>
    public override string ToString() => Path;

    internal void RefreshActivation()
    {
        bool shouldBe = activeSelf && !IsDestroyed && (Parent == null ? Scene.IsRoot(this) : Parent.ActiveInHierarchy);
        if (shouldBe == ActiveInHierarchy)
        {
            if (shouldBe) foreach (var child in children) child.RefreshActivation();
            return;
        }
        ActiveInHierarchy = shouldBe;
        if (shouldBe)
        {
            foreach (var c in components) Scene.Lifecycle.Activate(c);
            foreach (var child in children) child.RefreshActivation();
        }
        else
        {
            foreach (var c in components)
            {
                Scene.Lifecycle.Deactivate(c);
                c.OnObjectInactive();
            }
            foreach (var child in children) child.RefreshActivation();
        }
    }

    internal void SetParentOnCreate(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    internal void SetActiveForDestroy()
    {
        IsDestroyed = true;
        RefreshActivation();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }

    internal void ForEachComponentInTree(Action<Component> action)
    {
        foreach (var c in components) action(c);
        foreach (var child in children) child.ForEachComponentInTree(action);
    }
}
