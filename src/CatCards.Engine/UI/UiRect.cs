using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// The rectangle of a UI element in canvas units: anchors in the parent's rectangle, a pivot, a size and an
/// anchored position (the pivot's offset from the anchor reference point). The object's local position is the
/// pivot's place relative to the parent's pivot, so both can be set and each follows the other.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100f);
    Vector2 reference;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { Relayout(() => anchorMin = value); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { Relayout(() => anchorMax = value); } }

    /// <summary>The point of the rectangle, as a fraction of its size, that sits at its position.</summary>
    public Vector2 Pivot { get => pivot; set { Relayout(() => pivot = value); } }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { Relayout(() => sizeDelta = value); } }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(Object.LocalPosition.X, Object.LocalPosition.Y) - reference;
        set => Object.LocalPosition = new Vector3(reference + value, Object.LocalPosition.Z);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 point) => Relayout(() => anchorMin = anchorMax = point);

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public void Stretch()
    {
        Relayout(() => { anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; });
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size => sizeDelta + (anchorMax - anchorMin) * ParentSize;

    /// <summary>The rectangle in its own local space: the pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>The centre of the rectangle in canvas (world) units.</summary>
    public Vector2 WorldCentre
    {
        get
        {
            var (min, max) = LocalRect;
            var p = Object.TransformPoint(new Vector3((min + max) / 2f, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>True when the point (canvas units; for world-space canvases, the world point) lies inside the rectangle as drawn.</summary>
    public bool Contains(Vector2 canvasPoint) => Contains(new Vector3(canvasPoint, 0));

    /// <summary>True when the point, in the space of the element's canvas, lies inside the rectangle as drawn.</summary>
    public bool Contains(Vector3 point)
    {
        var local = Object.InverseTransformPoint(point);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    Vector2 ParentSize => Object.Parent?.GetComponent<UiRect>() is { } p ? p.Size : Vector2.Zero;

    Vector2 ComputeReference()
    {
        if (Object.Parent?.GetComponent<UiRect>() is not { } parent) return Vector2.Zero;
        var parentSize = parent.Size;
        var parentMin = -parent.pivot * parentSize;
        return parentMin + Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize;
    }

    /// <summary>Recomputes the anchor reference after the parent's size changed, keeping the anchored position.</summary>
    public void Relayout() => Relayout(null);

    void Relayout(Action? change)
    {
        if (Object == null) { change?.Invoke(); return; }
        var anchored = AnchoredPosition;
        change?.Invoke();
        reference = ComputeReference();
        AnchoredPosition = anchored;
        foreach (var child in Object.Children)
            child.GetComponent<UiRect>()?.Relayout();
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => Relayout();
}
