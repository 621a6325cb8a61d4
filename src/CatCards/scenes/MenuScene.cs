using CatCards.Engine.Core;

namespace CatCards.Scenes;

/// <summary>Builds the menu scene: the "Canvas" with its panels, "Canvas1", and the model root "Model".</summary>
public static class MenuScene
{
    /// <summary>Fills <paramref name="scene"/> with the menu's objects.</summary>
    public static void Build(Scene scene)
    {
    }
}
