using CatCards.Engine.Core;

namespace CatCards.Shared;

/// <summary>How card contents find the AR panel and its scan guide: by name, under the AR scene's "Canvas".</summary>
public static class ArLookup
{
    /// <summary>The AR panel's component <typeparamref name="TPanel"/> and the scan guide of <paramref name="scene"/>.</summary>
    public static (TPanel arPanel, SceneObject lineImage) FindArPanel<TPanel>(this Scene scene) where TPanel : class
    {
        return (scene.Require("Canvas").RequireChild<TPanel>("ARPanel"), scene.ScanGuide());
    }

    /// <summary>The scan guide of <paramref name="scene"/>, the frame at "ARPanel/Image/LineImage" under "Canvas".</summary>
    public static SceneObject ScanGuide(this Scene scene) => scene.Require("Canvas").RequireChild("ARPanel/Image/LineImage");
}
