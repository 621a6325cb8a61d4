using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Menu;

/// <summary>
/// Look-ups of the objects and components a behaviour needs from its scene. A missing one is a fault in how
/// the scene was built, so it fails at once with the path that was looked for.
/// </summary>
public static class SceneLookup
{
    /// <summary>The component <typeparamref name="T"/> on <paramref name="obj"/>.</summary>
    public static T Require<T>(this SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Path}' has no {typeof(T).Name}.");

    /// <summary>The component <typeparamref name="T"/> on the descendant of <paramref name="obj"/> at <paramref name="path"/>.</summary>
    public static T RequireChild<T>(this SceneObject obj, string path) where T : class =>
        (obj.FindChild(path) ?? throw new InvalidOperationException($"'{obj.Path}' has no child '{path}'.")).Require<T>();

    /// <summary>The button at <paramref name="path"/> below <paramref name="obj"/>, with <paramref name="handler"/> attached to its click.</summary>
    public static Button AttachButton(this SceneObject obj, string path, Action handler)
    {
        var button = obj.RequireChild<Button>(path);
        button.Click += handler;
        return button;
    }

    /// <summary>The component <typeparamref name="T"/> on the sibling of <paramref name="obj"/> named <paramref name="name"/>.</summary>
    public static T RequireSibling<T>(this SceneObject obj, string name) where T : class =>
        (obj.Parent ?? throw new InvalidOperationException($"'{obj.Path}' has no parent.")).RequireChild<T>(name);
}
