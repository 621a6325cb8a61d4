using System.Numerics;
using EngineMesh = CatCards.Engine.Rendering.Mesh;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Picks how detailed a mesh is drawn: its far form (<see cref="EngineMesh.FarForm"/>) once its own vertices would lie under
/// <see cref="FarBelowPixels"/> apart on screen. A software rasteriser pays for every triangle on the main thread,
/// and eight small cats on a desk show no more with five thousand triangles each than with a quarter of them.
/// </summary>
static class MeshDetail
{
    /// <summary>The on-screen vertex spacing under which a mesh's surface is drawn in its far form.</summary>
    public const float FarBelowPixels = 3.5f;

    /// <summary>
    /// The mesh to draw for <paramref name="mesh"/> placed by <paramref name="model"/>, whose model-view-projection is
    /// <paramref name="modelViewProjection"/>, on a screen where one unit at view depth 1 is <paramref name="focalPixels"/>
    /// pixels: its far form while its vertices would lie under <see cref="FarBelowPixels"/> apart. An outline hull
    /// takes the same form as its surface: a hull of another form strays from the surface's silhouette by more than
    /// the outline is wide, and the line thins and breaks into dashes.
    /// </summary>
    public static EngineMesh Choose(EngineMesh mesh, in Matrix4x4 model, in Matrix4x4 modelViewProjection, float focalPixels)
    {
        if (mesh.FarForm is not { } form) return mesh;
        var (far, spacing) = form;
        // The clip w of the mesh's origin is its view depth.
        float depth = modelViewProjection.M44;
        if (depth <= 0f) return mesh;
        float scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            new Vector3(model.M21, model.M22, model.M23).LengthSquared()),
            new Vector3(model.M31, model.M32, model.M33).LengthSquared()));
        return spacing * scale * focalPixels / depth < FarBelowPixels ? far : mesh;
    }
}
