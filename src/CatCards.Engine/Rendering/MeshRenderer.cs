using CatCards.Engine.Core;

namespace CatCards.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> with the object's world transform and its own <see cref="Material"/>. The material's
/// "_Color" alpha below 1 draws it transparent; its float "_Emission" (0 … 1) makes it glow regardless of light.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The solid to draw.</summary>
    public Mesh Mesh { get; set; } = Mesh.Box(1, 1, 1);

    /// <summary>This renderer's own material instance.</summary>
    public Material Material { get; } = new();

    /// <summary>
    /// Drawn in one call with every other instanced, opaque renderer of the same mesh, colour and glow: for the many
    /// equal parts of a crowd such as a fish shoal.
    /// </summary>
    public bool Instanced { get; set; }
}
