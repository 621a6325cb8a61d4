/*
 * Lets a tween recolour a UI graphic by carrying the whole colour as one four-component vector,
 * converted on each read and write.
 */
using System.Numerics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>A UI graphic's colour.</summary>
sealed class GraphicColor : TweenQuantity<Graphic>
{
    public static readonly GraphicColor Instance = new();

    protected override Vector4 Get(Graphic graphic, string? key) => graphic.Color.ToVector();

    protected override void Set(Graphic graphic, string? key, Vector4 value) => graphic.Color = Color.FromVector(value);
}
