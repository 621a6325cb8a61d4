using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>A colour property of a material, named by the tween's key.</summary>
sealed class MaterialColor : TweenQuantity<Material>
{
    public static readonly MaterialColor Instance = new();

    protected override Vector4 Get(Material material, string? key) => material.GetColor(key!).ToVector();

    protected override void Set(Material material, string? key, Vector4 value) => material.SetColor(key!, Color.FromVector(value));
}
