using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// A soft dark patch on the ground under a model, so that it stands on its card instead of floating: a flat
/// square the shader draws as a round shadow fading to its edge (the material's "_Shadow" float).
/// </summary>
public static class ContactShadow
{
    // How dark the middle of the shadow is.
    const float Darkness = 0.38f;

    static readonly Mesh Square = Mesh.Of(MeshGeometry.From(
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [], [0, 2, 1, 0, 3, 2]));

    /// <summary>Adds a shadow "Shadow" of <paramref name="size"/> (width, depth) centred under <paramref name="parent"/>'s origin.</summary>
    public static SceneObject Add(SceneObject parent, Vector2 size, Vector3 offset = default)
    {
        var shadow = Shapes.Group(parent, "Shadow", offset + new Vector3(0, 0.002f, 0));
        shadow.LocalScale = new Vector3(size.X, 1, size.Y);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Square;
        renderer.Material.Color = Color.Black.WithAlpha(Darkness);
        renderer.Material.SetFloat("_Shadow", 1f);
        return shadow;
    }
}
