using CatCards.Engine.Core;

namespace CatCards.Scenes;

/// <summary>Builds the AR scene: "Canvas" with the AR panel, "Canvas1", "Main Camera" and "TrackerRoot" with every card's content.</summary>
public static class ArScene
{
    /// <summary>Fills <paramref name="scene"/> with the AR scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var trackerRoot = scene.CreateObject("TrackerRoot");
        CardContents.Build(trackerRoot);
    }
}
