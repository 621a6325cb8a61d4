using System.Numerics;
using CatCards.Engine.UI;

namespace CatCards.Engine.Hosting;

/// <summary>Conversions between the scripts' canvas points (1920 x 1080 units, origin top left) and the screen.</summary>
public static class ScriptGeometry
{
    /// <summary>A top-left canvas point in screen pixels (origin bottom left).</summary>
    public static Vector2 TopLeftToScreen(Vector2 topLeft, Vector2 screen)
    {
        var size = Canvas.SizeFor(screen);
        var centred = new Vector2(topLeft.X - Canvas.ReferenceResolution.X / 2f, Canvas.ReferenceResolution.Y / 2f - topLeft.Y);
        // Points keep their place relative to the centre when the window is wider or narrower than 16:9.
        centred.X *= size.X / Canvas.ReferenceResolution.X;
        return Canvas.CanvasToScreen(centred, screen);
    }
}
