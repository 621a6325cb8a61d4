/*
 * Lets a tween fade a UI group by carrying its alpha in X; the other three components are zero
 * padding.
 */
using System.Numerics;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>A UI group's alpha.</summary>
sealed class GroupAlpha : TweenQuantity<UiGroup>
{
    public static readonly GroupAlpha Instance = new();

    protected override Vector4 Get(UiGroup group, string? key) => new(group.Alpha, 0, 0, 0);

    protected override void Set(UiGroup group, string? key, Vector4 value) => group.Alpha = value.X;
}
