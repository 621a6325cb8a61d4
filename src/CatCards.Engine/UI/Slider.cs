using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// A horizontal slider with a value clamped to [<see cref="MinValue"/>, <see cref="MaxValue"/>]. Any change of
/// the value, from dragging or from code, raises <see cref="ValueChanged"/>. Pressing or dragging on the track
/// moves the handle under the pointer.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    float value, min, max = 1f;

    /// <summary>Lowest value.</summary>
    public float MinValue { get => min; set { min = value; Value = this.value; } }

    /// <summary>Highest value.</summary>
    public float MaxValue { get => max; set { max = value; Value = this.value; } }

    /// <summary>Whether the user can move the slider.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The value, clamped to the range.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = max >= min ? Math.Clamp(value, min, max) : min;
            if (clamped == this.value) return;
            this.value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0f;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => FollowPointer(e.CanvasPosition);

    void IBeginDragHandler.OnBeginDrag(PointerEvent e) => FollowPointer(e.CanvasPosition);

    void IDragHandler.OnDrag(PointerEvent e) => FollowPointer(e.CanvasPosition);

    void FollowPointer(Vector2 canvasPoint)
    {
        if (!Interactable || Object.GetComponent<UiRect>() is not { } rect) return;
        var local = Object.InverseTransformPoint(new Vector3(canvasPoint, 0));
        var (lo, hi) = rect.LocalRect;
        float t = hi.X > lo.X ? Math.Clamp((local.X - lo.X) / (hi.X - lo.X), 0f, 1f) : 0f;
        Value = min + t * (max - min);
    }
}
