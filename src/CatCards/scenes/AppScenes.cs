using CatCards.Engine.Core;

namespace CatCards.Scenes;

/// <summary>The app's two scenes by build index: 0 the menu, 1 the AR scene.</summary>
public static class AppScenes
{
    /// <summary>Build index of the menu scene.</summary>
    public const int Menu = 0;

    /// <summary>Build index of the AR scene.</summary>
    public const int AR = 1;

    /// <summary>The registry of both scenes.</summary>
    public static SceneRegistry Create() => new SceneRegistry().Add(Menu, MenuScene.Build).Add(AR, ArScene.Build);
}
