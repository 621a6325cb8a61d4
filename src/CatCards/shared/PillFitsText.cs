using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// On a label's rounded background: grows it to the height its "Text" child takes as drawn, so that a name which
/// wraps onto a second line ("Cloud Black Chinchilla") stays inside; a short name keeps the background's own height.
/// </summary>
public sealed class PillFitsText : Component
{
    UiRect pill = null!;
    UiRect textRect = null!;
    Text text = null!;
    float height, margin;

    protected override void OnCreate()
    {
        pill = Object.Require<UiRect>();
        text = Object.RequireChild<Text>("Text");
        textRect = text.Object.Require<UiRect>();
        height = pill.SizeDelta.Y;
        margin = height - textRect.SizeDelta.Y;
    }

    // The renderer measures the text as it draws it, so the background follows a frame later, while it fades in.
    protected override void OnUpdate()
    {
        float fit = MathF.Max(height, text.MeasuredHeight + margin);
        if (fit == pill.SizeDelta.Y) return;
        pill.SizeDelta = new Vector2(pill.SizeDelta.X, fit);
        textRect.SizeDelta = new Vector2(textRect.SizeDelta.X, fit - margin);
    }
}
