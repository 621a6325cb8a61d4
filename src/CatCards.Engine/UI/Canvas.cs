using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// A UI root drawn over the 3D scene. Canvas units follow a 1920 x 1080 reference scaled to the window height;
/// the canvas centre is the origin and y points up. Canvases draw in ascending sort order. A world-space canvas
/// instead stands at its object's place in the 3D scene, facing the viewer, sized by <see cref="WorldScale"/>.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference resolution the UI is laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>Draw order among canvases: higher draws later, on top, and takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Draws the canvas before the 3D scene instead of over it, so that the scene's objects stand in front of it.</summary>
    public bool UnderWorld { get; set; }

    /// <summary>Draws the canvas at its object's place in the 3D scene, facing the viewer, instead of over the screen.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>For a world-space canvas: world units per canvas unit.</summary>
    public float WorldScale { get; set; } = 0.001f;

    /// <summary>
    /// How the canvas's own space (canvas units from its object, y up) lands on the screen: a point p of it is at
    /// <paramref name="origin"/> + p · <paramref name="scale"/> pixels. False when a world-space canvas has no camera
    /// in front of it.
    /// </summary>
    public bool TryGetScreenMapping(out Vector2 origin, out float scale)
    {
        var screen = Game.ScreenSize;
        if (!WorldSpace)
        {
            origin = screen / 2f;
            scale = ScaleFor(screen);
            return true;
        }
        origin = default;
        scale = 0f;
        if (Scene.FindFirst<Rendering.Camera>() is not { } camera) return false;
        var p = camera.WorldToScreenPoint(Object.Position, screen);
        if (p.Z <= camera.Near) return false;
        float pixelsPerUnit = screen.Y / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / p.Z;
        origin = new Vector2(p.X, p.Y);
        scale = WorldScale * Object.LossyScale.X * pixelsPerUnit;
        return scale > 0f;
    }

    /// <summary>A point of the canvas's own space as the "world" point its elements' transforms are relative to.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) =>
        WorldSpace ? Object.TransformPoint(new Vector3(canvasPoint, 0)) : new Vector3(canvasPoint, 0);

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
        if (WorldSpace) return;
        var rect = Object.GetComponent<UiRect>();
        var size = SizeFor(screen);
        if (rect != null && rect.SizeDelta != size) rect.SizeDelta = size;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => Fit(Game.ScreenSize);
}
