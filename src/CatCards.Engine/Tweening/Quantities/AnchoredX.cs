using System.Numerics;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>The x of a UI rectangle's anchored position; its y is left alone.</summary>
sealed class AnchoredX : TweenQuantity<UiRect>
{
    public static readonly AnchoredX Instance = new();

    protected override Vector4 Get(UiRect rect, string? key) => new(rect.AnchoredPosition.X, 0, 0, 0);

    protected override void Set(UiRect rect, string? key, Vector4 value) => rect.AnchoredPosition = rect.AnchoredPosition with { X = value.X };
}
