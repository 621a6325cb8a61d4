using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>What a UI pointer event handler is told: where the pointer is, where it was pressed and how it moved.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in screen pixels (origin bottom left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer position in canvas units (origin at the centre).</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, for scroll handlers.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The object the pointer hit.</summary>
    public SceneObject? Hit { get; internal set; }
}
