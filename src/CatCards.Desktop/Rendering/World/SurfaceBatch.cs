using System.Numerics;
using System.Runtime.InteropServices;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineColor = CatCards.Engine.Rendering.Color;
using EngineMaterial = CatCards.Engine.Rendering.Material;
using EngineMesh = CatCards.Engine.Rendering.Mesh;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Draws a frame's plain opaque meshes, and their outline hulls, in a few calls with the triangles the rasteriser
/// would cull already left out. Each mesh is placed in world space on the CPU and appended, painted with its
/// material's colour, to the run of its finish (glow and gloss) or to the hulls' run; each run is then drawn through
/// the view-projection alone, in parts of at most <see cref="GpuQueue.FlushTriangles"/> triangles so the rasteriser
/// can start on one while the next is sent. A software rasteriser shades every vertex it is sent on the main thread
/// before it culls the half of a closed mesh that faces away; telling that half here, and sending only the vertices
/// of the triangles kept, costs a fraction of it. Buffers
/// are kept from frame to frame, so a steady scene allocates nothing here.
/// </summary>
sealed class SurfaceBatch : IDisposable
{
    /// <summary>One vertex as the shaders read it: world position, normal (not yet normalised) and colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct Vertex(Vector3 position, Vector3 normal, Vector4 color)
    {
        public readonly Vector3 Position = position;
        public readonly Vector3 Normal = normal;
        public readonly Vector4 Color = color;
    }

    /// <summary>The meshes gathered at one finish, in parts of one draw each.</summary>
    internal sealed class Run(float emission, float gloss)
    {
        internal Vertex[] Vertices = new Vertex[1024];
        internal ushort[] Indices = new ushort[3072];
        internal int VertexCount, IndexCount;
        // Where each part starts: its first vertex and its first index.
        internal readonly List<(int Vertex, int Index)> Starts = [];

        /// <summary>The material the run draws with: white, since each vertex carries its own colour.</summary>
        public EngineMaterial Material { get; } = Finish(emission, gloss);

        /// <summary>How many parts the run holds.</summary>
        public int PartCount => Starts.Count;

        /// <summary>The vertices of part <paramref name="part"/>.</summary>
        public ReadOnlySpan<Vertex> PartVertices(int part) => Vertices.AsSpan(Starts[part].Vertex, End(part).Vertex - Starts[part].Vertex);

        /// <summary>The indices of part <paramref name="part"/>, counted from its first vertex.</summary>
        public ReadOnlySpan<ushort> PartIndices(int part) => Indices.AsSpan(Starts[part].Index, End(part).Index - Starts[part].Index);

        (int Vertex, int Index) End(int part) => part + 1 < Starts.Count ? Starts[part + 1] : (VertexCount, IndexCount);

        internal void Clear()
        {
            VertexCount = IndexCount = 0;
            Starts.Clear();
        }
    }

    // The shaders' attribute locations as raylib binds them, and GL's GL_FLOAT.
    const uint PositionAttribute = 0, NormalAttribute = 2, ColorAttribute = 3;
    const int GlFloat = 0x1406;
    /// <summary>Indices are 16-bit, so a part holds at most this many vertices.</summary>
    internal const int MaxPartVertices = ushort.MaxValue + 1;
    // The squared cosine between a hull triangle's normal and the eye beyond which it plainly faces the eye.
    const float HullFacing = 0.25f * 0.25f;

    readonly Dictionary<(float Emission, float Gloss), Run> surfaces = [];
    readonly Dictionary<EngineMesh, MeshGeometry> shapes = [];
    Vector3 eye;
    // Scratch kept from frame to frame: the mesh placed in the world, and each of its vertices' number in the run
    // and the pass of Keep that numbered it.
    Vertex[] placed = [];
    int placedCount, pass;
    int[] usedAs = [], usedIn = [];
    uint vertexArray, vertexBuffer, indexBuffer;
    int vertexCapacity, indexCapacity;

    /// <summary>The surfaces gathered so far, a run per finish.</summary>
    internal Dictionary<(float Emission, float Gloss), Run>.ValueCollection SurfaceRuns => surfaces.Values;

    /// <summary>The outline hulls gathered so far.</summary>
    internal Run HullRun { get; } = new(0f, 0f);

    /// <summary>Starts a frame seen from <paramref name="eyePosition"/>, by which triangles facing away are left out.</summary>
    public void Begin(Vector3 eyePosition) => eye = eyePosition;

    /// <summary>Adds <paramref name="mesh"/>, placed by <paramref name="model"/>, in <paramref name="material"/>'s colour and finish.</summary>
    public void AddSurface(EngineMesh mesh, in Matrix4x4 model, EngineMaterial material)
    {
        if (Place(mesh, model, material.Color) is { } indices) Keep(SurfaceRun(material), indices);
    }

    /// <summary>Adds the outline hull <paramref name="mesh"/>, placed by <paramref name="model"/>, tinted by <paramref name="material"/>'s colour.</summary>
    public void AddHull(EngineMesh mesh, in Matrix4x4 model, EngineMaterial material)
    {
        if (Place(mesh, model, material.Color) is { } indices) Keep(HullRun, indices);
    }

    /// <summary>Adds <paramref name="mesh"/> as a surface and as its own outline hull, placed in the world once for both.</summary>
    public void AddSurfaceAndHull(EngineMesh mesh, in Matrix4x4 model, EngineMaterial material)
    {
        if (Place(mesh, model, material.Color) is not { } indices) return;
        Keep(SurfaceRun(material), indices);
        Keep(HullRun, indices);
    }

    Run SurfaceRun(EngineMaterial material)
    {
        var finish = (material.GetFloat("_Emission"), material.GetFloat("_Gloss"));
        if (!surfaces.TryGetValue(finish, out var run))
        {
            run = new Run(finish.Item1, finish.Item2);
            surfaces[finish] = run;
        }
        return run;
    }

    /// <summary>Draws the surfaces gathered since the last call with <paramref name="shader"/>, and empties their runs.</summary>
    public void DrawSurfaces(WorldShader shader, in Matrix4x4 viewProjection)
    {
        foreach (var run in surfaces.Values) Draw(run, shader, viewProjection, WorldShader.Mode.Surface);
    }

    /// <summary>Draws the hulls gathered since the last call in the outline mode, with the hull culling already set.</summary>
    public void DrawHulls(WorldShader shader, in Matrix4x4 viewProjection) => Draw(HullRun, shader, viewProjection, WorldShader.Mode.Outline);

    static EngineMaterial Finish(float emission, float gloss)
    {
        var material = new EngineMaterial();
        material.SetFloat("_Emission", emission);
        material.SetFloat("_Gloss", gloss);
        return material;
    }

    // Places the mesh's vertices in the world into the scratch of placed vertices, painted with colour; returns the
    // mesh's indices, or null when the model matrix flattens it. Normals go through the inverse transpose, as the
    // shader does for a single mesh; it normalises them itself.
    MeshGeometry? Place(EngineMesh mesh, in Matrix4x4 model, EngineColor color)
    {
        if (!Matrix4x4.Invert(model, out var inverse)) return null;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var geometry = GeometryOf(mesh);
        var positions = geometry.PositionSpan;
        var normals = geometry.NormalSpan;
        var colors = geometry.ColorSpan;
        Grow(ref placed, positions.Length);
        placedCount = positions.Length;
        var tint = color.ToVector();
        for (int i = 0; i < positions.Length; i++)
            placed[i] = new Vertex(Vector3.Transform(positions[i], model), Vector3.TransformNormal(normals[i], normalMatrix),
                colors.Length == 0 ? tint : tint * colors[i].ToVector());
        return geometry;
    }

    // Appends to the run the placed mesh's triangles that it draws, and only the vertices those use, each once and
    // in the order first used: the rasteriser shades every vertex it is sent, and about half of a closed mesh's lie
    // on the side left out.
    void Keep(Run run, MeshGeometry geometry)
    {
        var vertices = placed.AsSpan(0, placedCount);
        var indices = geometry.IndexSpan;
        var (partVertex, partIndex) = run.PartCount == 0 ? default : run.Starts[^1];
        if (run.PartCount == 0 || run.VertexCount - partVertex + vertices.Length > MaxPartVertices
            || (run.IndexCount - partIndex + indices.Length) / 3 > GpuQueue.FlushTriangles)
        {
            run.Starts.Add((run.VertexCount, run.IndexCount));
            partVertex = run.VertexCount;
        }
        Grow(ref run.Vertices, run.VertexCount + vertices.Length);
        Grow(ref run.Indices, run.IndexCount + indices.Length);
        var kept = run.Indices.AsSpan(run.IndexCount, KeepFacing(vertices, indices, run.Indices.AsSpan(run.IndexCount, indices.Length), run == HullRun));
        Grow(ref usedAs, vertices.Length);
        Grow(ref usedIn, vertices.Length);
        if (++pass == int.MaxValue)
        {
            Array.Clear(usedIn);
            pass = 1;
        }
        var target = run.Vertices.AsSpan(run.VertexCount);
        int used = 0, offset = run.VertexCount - partVertex;
        for (int k = 0; k < kept.Length; k++)
        {
            int v = kept[k];
            if (usedIn[v] != pass)
            {
                usedIn[v] = pass;
                usedAs[v] = used;
                target[used++] = vertices[v];
            }
            kept[k] = (ushort)(usedAs[v] + offset);
        }
        run.VertexCount += used;
        run.IndexCount += kept.Length;
    }

    // Copies the triangles the rasteriser would draw into target and returns how many indices it wrote. Culling half
    // of each closed mesh here is cheaper than the rasteriser shading it first: a surface keeps the triangles that face
    // the eye, a hull those that do not. A hull pushed out across the screen may turn a triangle seen nearly edge-on,
    // so it drops only those that plainly face the eye.
    int KeepFacing(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, Span<ushort> target, bool hull)
    {
        int kept = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var normal = Vector3.Cross(vertices[indices[i + 1]].Position - a, vertices[indices[i + 2]].Position - a);
            var toEye = eye - a;
            float facing = Vector3.Dot(normal, toEye);
            bool front = hull
                ? facing > 0f && facing * facing > HullFacing * normal.LengthSquared() * toEye.LengthSquared()
                : facing >= 0f;
            if (front == hull) continue;
            target[kept++] = indices[i];
            target[kept++] = indices[i + 1];
            target[kept++] = indices[i + 2];
        }
        return kept;
    }

    MeshGeometry GeometryOf(EngineMesh mesh)
    {
        if (mesh.Geometry is { } own) return own;
        if (!shapes.TryGetValue(mesh, out var geometry))
        {
            geometry = MeshGeometry.Build(mesh);
            shapes[mesh] = geometry;
        }
        return geometry;
    }

    static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }

    void Draw(Run run, WorldShader shader, in Matrix4x4 viewProjection, WorldShader.Mode mode)
    {
        if (run.IndexCount > 0) shader.SetDraw(viewProjection, Matrix4x4.Identity, run.Material, mode);
        for (int p = 0; p < run.PartCount; p++)
        {
            var indices = run.PartIndices(p);
            if (indices.IsEmpty) continue;
            DrawPart(run.PartVertices(p), indices);
            GpuQueue.Drew(indices.Length / 3);
        }
        run.Clear();
    }

    // Sends one part to the shared buffers (made anew only when a part outgrows them) and draws it. The rasteriser
    // has shaded a draw's vertices by the time the call returns, so the next part may overwrite them. The batch's
    // own vertex array is bound first: binding the index buffer to send it ties it to whichever array is bound, and
    // with a mesh's array bound that mesh would draw the batch's indices from then on.
    unsafe void DrawPart(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertexCapacity < vertices.Length || indexCapacity < indices.Length) Reserve(vertices.Length, indices.Length);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vertex* v = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, v, vertices.Length * sizeof(Vertex), 0);
        fixed (ushort* i = indices)
            Rlgl.UpdateVertexBufferElements(indexBuffer, i, indices.Length * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, indices.Length, null);
    }

    unsafe void Reserve(int vertices, int indices)
    {
        Release();
        vertexCapacity = Math.Max(vertices, 2 * vertexCapacity);
        indexCapacity = Math.Max(indices, 2 * indexCapacity);
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * sizeof(Vertex), true);
        Attribute(PositionAttribute, 3, 0);
        Attribute(NormalAttribute, 3, sizeof(Vector3));
        Attribute(ColorAttribute, 4, 2 * sizeof(Vector3));
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    static unsafe void Attribute(uint location, int components, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    void Release()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        vertexArray = 0;
    }

    /// <inheritdoc/>
    public void Dispose() => Release();
}
