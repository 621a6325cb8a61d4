/*
 * Lets a tween move a UI rectangle on both axes at once by carrying x and y in the value's first
 * two components.
 */
using System.Numerics;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>A UI rectangle's anchored position.</summary>
sealed class AnchoredPosition : TweenQuantity<UiRect>
{
    public static readonly AnchoredPosition Instance = new();

    protected override Vector4 Get(UiRect rect, string? key) => new(rect.AnchoredPosition, 0, 0);

    protected override void Set(UiRect rect, string? key, Vector4 value) => rect.AnchoredPosition = new Vector2(value.X, value.Y);
}
