using CatCards.Engine.Core;
using CatCards.Menu;

namespace CatCards.AR;

/// <summary>How card contents find the AR panel and its scan guide: by name, under the AR scene's "Canvas".</summary>
public static class ArLookup
{
    /// <summary>The AR panel and the scan guide of <paramref name="scene"/>.</summary>
    public static (ARPanel arPanel, SceneObject lineImage) FindArPanel(this Scene scene)
    {
        var canvas = scene.Find("Canvas") ?? throw new InvalidOperationException("The AR scene has no active \"Canvas\".");
        var lineImage = canvas.FindChild("ARPanel/Image/LineImage") ?? throw new InvalidOperationException("The AR panel has no scan guide.");
        return (canvas.RequireChild<ARPanel>("ARPanel"), lineImage);
    }
}
