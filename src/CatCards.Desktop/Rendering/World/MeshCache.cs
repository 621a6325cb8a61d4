using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineMesh = CatCards.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace CatCards.Desktop.Rendering.World;

/// <summary>GPU meshes for the engine's solids, built and uploaded once per distinct shape and size.</summary>
public sealed class MeshCache : IDisposable
{
    readonly Dictionary<EngineMesh, GpuMesh> meshes = [];

    /// <summary>The uploaded mesh for <paramref name="mesh"/>, uploading it on first use.</summary>
    public GpuMesh Get(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(MeshGeometry.Build(mesh));
            meshes[mesh] = gpu;
        }
        return gpu;
    }

    /// <summary>
    /// Draws <paramref name="gpu"/>'s triangles with the shader and uniforms already bound, leaving its vertex array
    /// bound (the next draw binds its own; the pass unbinds it at its end). Raylib's own mesh draw also binds the
    /// material's textures and unbinds everything after each mesh, which a software rasteriser pays for on every draw.
    /// </summary>
    public static unsafe void Draw(GpuMesh gpu)
    {
        Rlgl.EnableVertexArray(gpu.VaoId);
        Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null);
    }

    static GpuMesh Upload(MeshGeometry geometry)
    {
        var gpu = new GpuMesh(geometry.Positions.Count, geometry.Indices.Count / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        if (geometry.Colors.Count > 0) gpu.AllocColors();
        var vertices = gpu.VerticesAs<float>();
        var normals = gpu.NormalsAs<float>();
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < geometry.Positions.Count; i++)
        {
            var p = geometry.Positions[i];
            var n = geometry.Normals[i];
            vertices[i * 3] = p.X; vertices[i * 3 + 1] = p.Y; vertices[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X; normals[i * 3 + 1] = n.Y; normals[i * 3 + 2] = n.Z;
        }
        for (int i = 0; i < geometry.Indices.Count; i++) indices[i] = geometry.Indices[i];
        if (geometry.Colors.Count > 0)
        {
            var colors = gpu.ColorsAs<byte>();
            for (int i = 0; i < geometry.Colors.Count; i++)
            {
                var c = ColorBytes.From(geometry.Colors[i], 1f);
                colors[i * 4] = c.R; colors[i * 4 + 1] = c.G; colors[i * 4 + 2] = c.B; colors[i * 4 + 3] = c.A;
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var gpu in meshes.Values) Raylib.UnloadMesh(gpu);
        meshes.Clear();
    }
}
