using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// A clipped viewport over a taller content rectangle, scrolled vertically by dragging or by the wheel.
/// The content is the first child; its height grows to the measured height of any text inside it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>How far the content is scrolled down, in canvas units.</summary>
    public float Offset { get; private set; }

    /// <summary>The largest offset: content height less the viewport's.</summary>
    public float MaxOffset
    {
        get
        {
            var viewport = Object.GetComponent<UiRect>()!;
            return Math.Max(0f, ContentHeight - viewport.Size.Y);
        }
    }

    UiRect Content => Object.GetChild(0).GetComponent<UiRect>()!;

    float ContentHeight
    {
        get
        {
            float h = Content.Size.Y;
            foreach (var text in Content.Object.GetComponentsInChildren<Text>())
                h = Math.Max(h, text.MeasuredHeight);
            return h;
        }
    }

    /// <summary>Scrolls by <paramref name="delta"/> canvas units (positive: further down the content).</summary>
    public void ScrollBy(float delta)
    {
        Offset = Math.Clamp(Offset + delta, 0f, MaxOffset);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Offset);
    }

    void IDragHandler.OnDrag(PointerEvent e) => ScrollBy(e.Delta.Y / Canvas.ScaleFor(Game.ScreenSize));

    void IScrollHandler.OnScroll(PointerEvent e) => ScrollBy(-e.Wheel * WheelStep);

    /// <inheritdoc/>
    protected internal override void OnActivate() => ScrollBy(0f);
}
