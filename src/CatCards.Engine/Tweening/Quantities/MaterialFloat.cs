using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Engine.Tweening.Quantities;

/// <summary>A float property of a material, named by the tween's key.</summary>
sealed class MaterialFloat : TweenQuantity<Material>
{
    public static readonly MaterialFloat Instance = new();

    protected override Vector4 Get(Material material, string? key) => new(material.GetFloat(key!), 0, 0, 0);

    protected override void Set(Material material, string? key, Vector4 value) => material.SetFloat(key!, value.X);
}
