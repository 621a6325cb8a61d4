namespace CatCards.Engine.Core;

/// <summary>The scenes of the app by build index, each a builder that fills a fresh scene with its objects.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<int, Action<Scene>> builders = [];

    /// <summary>Registers the builder of the scene at <paramref name="buildIndex"/>.</summary>
    public SceneRegistry Add(int buildIndex, Action<Scene> builder)
    {
        builders[buildIndex] = builder;
        return this;
    }

    internal Action<Scene>? Get(int buildIndex) => builders.GetValueOrDefault(buildIndex);
}
