namespace CatCards.Shared;

/// <summary>The build indices of the app's two scenes, for the behaviours that switch between them.</summary>
public static class SceneIndex
{
    /// <summary>The menu scene.</summary>
    public const int Menu = 0;

    /// <summary>The AR scene.</summary>
    public const int AR = 1;
}
