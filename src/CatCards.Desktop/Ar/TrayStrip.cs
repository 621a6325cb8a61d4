using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Desktop.Ar;

/// <summary>The tray's row of cards, scrolled sideways by dragging or by the wheel; sits on the clipping viewport.</summary>
sealed class TrayStrip : Component, IDragHandler, IScrollHandler
{
    const float WheelStep = 120f;

    /// <summary>The row inside the viewport.</summary>
    public UiRect Row { get; set; } = null!;

    /// <summary>How far the row is scrolled to the left, in canvas units.</summary>
    public float Offset { get; private set; }

    /// <summary>Scrolls by <paramref name="delta"/> canvas units (positive: towards the end of the deck).</summary>
    public void ScrollBy(float delta)
    {
        var viewport = Object.GetComponent<UiRect>()!;
        Offset = Math.Clamp(Offset + delta, 0f, Math.Max(0f, Row.Size.X - viewport.Size.X));
        Row.AnchoredPosition = new Vector2(-Offset, 0f);
    }

    /// <summary>Follows a sideways drag.</summary>
    public void OnDrag(PointerEvent e) => ScrollBy(-e.Delta.X / Canvas.ScaleFor(Game.ScreenSize));

    void IScrollHandler.OnScroll(PointerEvent e) => ScrollBy(-e.Wheel * WheelStep);
}
