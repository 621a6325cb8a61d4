using CatCards.Engine.Core;

namespace CatCards.Shared;

/// <summary>How card contents find the AR panel and its scan guide: by name, under the AR scene's "Canvas".</summary>
public static class ArLookup
{
    /// <summary>The AR panel's component <typeparamref name="TPanel"/> and the scan guide of <paramref name="scene"/>.</summary>
    public static (TPanel arPanel, SceneObject lineImage) FindArPanel<TPanel>(this Scene scene) where TPanel : class
    {
        var canvas = scene.Require("Canvas");
        return (canvas.RequireChild<TPanel>("ARPanel"), canvas.RequireChild("ARPanel/Image/LineImage"));
    }
}
