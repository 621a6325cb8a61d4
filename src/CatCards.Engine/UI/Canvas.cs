using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// A UI root drawn over the 3D scene. Canvas units follow a 1920 x 1080 reference scaled to the window height;
/// the canvas centre is the origin and y points up. Canvases draw in ascending sort order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference resolution the UI is laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>Draw order among canvases: higher draws later, on top, and takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvas size in canvas units for a screen of <paramref name="screen"/> pixels.</summary>
    public static Vector2 SizeFor(Vector2 screen) =>
        screen.Y <= 0 ? ReferenceResolution : new Vector2(screen.X / screen.Y * ReferenceResolution.Y, ReferenceResolution.Y);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float ScaleFor(Vector2 screen) => screen.Y <= 0 ? 1f : screen.Y / ReferenceResolution.Y;

    /// <summary>A canvas point (origin at the centre, y up) in screen pixels (origin bottom left, y up).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screen) => canvasPoint * ScaleFor(screen) + screen / 2f;

    /// <summary>A screen point in canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screen) => (screenPoint - screen / 2f) / ScaleFor(screen);

    /// <summary>Makes the canvas rectangle match the screen; done by the hosts before input and drawing.</summary>
    public void Fit(Vector2 screen)
    {
        var rect = Object.GetComponent<UiRect>();
        var size = SizeFor(screen);
        if (rect != null && rect.SizeDelta != size) rect.SizeDelta = size;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => Fit(Game.ScreenSize);
}
