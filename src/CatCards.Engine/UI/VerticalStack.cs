using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// Lays its child texts out top to bottom, each as tall as the renderer measured it, with a gap between them, and
/// grows to hold them all: a scroll view's content made of headings and paragraphs uses it.
/// </summary>
public sealed class VerticalStack : Component
{
    /// <summary>Canvas units between two children.</summary>
    public float Gap { get; set; } = 20f;

    /// <summary>Canvas units above the first child and below the last.</summary>
    public float Padding { get; set; } = 30f;

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        float y = Padding;
        var children = Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<Text>() is not { } text) continue;
            var rect = text.Rect;
            // Until it has been drawn once, a text counts as one line.
            float height = Math.Max(text.MeasuredHeight, text.FontSize * text.LineSpacing);
            // Set only on a change: the stack stays put frame after frame, and each set lays the subtree out again.
            if (rect.AnchoredPosition.Y != -y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y);
            if (rect.SizeDelta.Y != height) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            y += height + Gap;
        }
        var own = Object.GetComponent<UiRect>()!;
        float total = y - Gap + Padding;
        if (own.SizeDelta.Y != total) own.SizeDelta = new Vector2(own.SizeDelta.X, total);
    }
}
