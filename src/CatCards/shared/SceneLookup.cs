using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// Look-ups of the objects and components a behaviour needs from its scene. A missing one is a fault in how
/// the scene was built, so it fails at once with the path that was looked for.
/// </summary>
public static class SceneLookup
{
    /// <summary>The active object named <paramref name="name"/> in <paramref name="scene"/>.</summary>
    public static SceneObject Require(this Scene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"The scene has no active object named '{name}'.");

    /// <summary>The object at <paramref name="path"/> in <paramref name="scene"/>, its first segment a root's name.</summary>
    public static SceneObject RequirePath(this Scene scene, string path) =>
        scene.FindPath(path) ?? throw new InvalidOperationException($"The scene has no object at '{path}'.");

    /// <summary>The first <typeparamref name="T"/> of <paramref name="scene"/> in creation order, on an active object.</summary>
    public static T RequireFirst<T>(this Scene scene) where T : Component =>
        scene.FindFirst<T>() ?? throw new InvalidOperationException($"The scene has no active {typeof(T).Name}.");

    /// <summary>The parent of <paramref name="obj"/>.</summary>
    public static SceneObject RequireParent(this SceneObject obj) =>
        obj.Parent ?? throw new InvalidOperationException($"'{obj.Path}' has no parent.");

    /// <summary>The component <typeparamref name="T"/> on <paramref name="obj"/>.</summary>
    public static T Require<T>(this SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Path}' has no {typeof(T).Name}.");

    /// <summary>The descendant of <paramref name="obj"/> at <paramref name="path"/>.</summary>
    public static SceneObject RequireChild(this SceneObject obj, string path) =>
        obj.FindChild(path) ?? throw new InvalidOperationException($"'{obj.Path}' has no child '{path}'.");

    /// <summary>The component <typeparamref name="T"/> on the descendant of <paramref name="obj"/> at <paramref name="path"/>.</summary>
    public static T RequireChild<T>(this SceneObject obj, string path) where T : class => obj.RequireChild(path).Require<T>();

    /// <summary>The component <typeparamref name="T"/> on the sibling of <paramref name="obj"/> named <paramref name="name"/>.</summary>
    public static T RequireSibling<T>(this SceneObject obj, string name) where T : class =>
        obj.RequireParent().RequireChild<T>(name);

    /// <summary>The button at <paramref name="path"/> below <paramref name="obj"/>, with <paramref name="handler"/> attached to its click.</summary>
    public static Button AttachButton(this SceneObject obj, string path, Action handler)
    {
        var button = obj.RequireChild<Button>(path);
        button.Click += handler;
        return button;
    }
}
