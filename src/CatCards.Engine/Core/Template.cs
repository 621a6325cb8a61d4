namespace CatCards.Engine.Core;

/// <summary>
/// A named factory that builds a fresh object tree on a given root object. Its build may set the root's local
/// placement, which instances keep when they are made without an explicit position.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    /// <summary>The template's name; instances are named after it.</summary>
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);
}
