using System.Numerics;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineColor = CatCards.Engine.Rendering.Color;
using EngineMesh = CatCards.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The instanced side of the 3D pass: renderers that ask for it are gathered by mesh, colour and glow during the
/// opaque walk and each group is drawn in one instanced call, with the world shader's lighting behind a vertex stage
/// that takes each copy's transform as a vertex attribute. Copies small on screen go to the group of their mesh's far
/// form (<see cref="MeshDetail"/>). Group buffers are kept from frame to frame, so a steady scene allocates
/// nothing here.
/// </summary>
sealed class InstancedMeshes : IDisposable
{
    // The world shader's vertex stage, with the model matrix per copy; normals go through its inverse transpose
    // because the parts are squashed spheres.
    const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 uMvp;
        out vec3 vNormal;
        out vec3 vLocal;
        out vec4 vColor;
        void main() {
            vNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            vLocal = vertexPosition;
            vColor = vertexColor;
            gl_Position = uMvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    readonly Dictionary<(EngineMesh Mesh, EngineColor Color, float Glow), Group> groups = [];
    WorldShader shader = null!;
    uint transformAttribute;
    bool loaded;

    // GL's GL_FLOAT, for the per-copy matrix's four columns.
    const int GlFloat = 0x1406;

    sealed class Group(Engine.Rendering.Material material)
    {
        // The first renderer's material stands for the group: its members share mesh, colour and glow.
        public readonly Engine.Rendering.Material Material = material;
        public Matrix4x4[] Transforms = new Matrix4x4[64];
        public int Count;

        // The GPU buffer the transforms go to, kept from frame to frame, and how many it holds.
        public uint Buffer;
        public int Capacity;
    }

    /// <summary>Sets the light, view, screen size and outline width for the frame, as on the world shader.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 viewDirection, Vector2 screenSize, float outlinePixels)
    {
        if (!loaded) Load();
        shader.SetFrame(lightDirection, light, ambientLight, viewDirection, screenSize, outlinePixels);
    }

    /// <summary>
    /// Adds one copy of <paramref name="renderer"/>'s mesh at its object's world transform to this frame's draws,
    /// seen through <paramref name="viewProjection"/> on a screen of <paramref name="focalPixels"/> (see <see cref="MeshDetail"/>).
    /// </summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 viewProjection, float focalPixels)
    {
        var model = renderer.Object.LocalToWorld;
        var mesh = MeshDetail.Choose(renderer.Mesh, model, model * viewProjection, focalPixels);
        var key = (mesh, renderer.Material.Color, renderer.Material.GetFloat("_Emission"));
        if (!groups.TryGetValue(key, out var group))
        {
            group = new Group(renderer.Material);
            groups[key] = group;
        }
        if (group.Count == group.Transforms.Length) Array.Resize(ref group.Transforms, group.Count * 2);
        // Uploaded as it lies: each row of the engine's row-vector matrix becomes a column of the shader's.
        group.Transforms[group.Count++] = model;
    }

    /// <summary>Forgets the groups of an unloading scene, with the materials they hold on to and their GPU buffers.</summary>
    public void Clear()
    {
        foreach (var group in groups.Values)
            if (group.Buffer != 0) Rlgl.UnloadVertexBuffer(group.Buffer);
        groups.Clear();
    }

    /// <summary>Draws every group gathered since the last call, one instanced call a group, and empties them.</summary>
    public void Draw(MeshCache meshes, Matrix4x4 viewProjection)
    {
        if (!loaded) Load();
        foreach (var (key, group) in groups)
        {
            if (group.Count == 0) continue;
            shader.SetDraw(viewProjection, Matrix4x4.Identity, group.Material, WorldShader.Mode.Surface);
            var gpu = meshes.Get(key.Mesh);
            DrawCopies(gpu, group);
            GpuQueue.Drew(gpu.TriangleCount * group.Count);
            group.Count = 0;
        }
        // The outlines that follow draw with the pass's own shader.
        shader.Unbind();
    }

    // Sends the group's transforms to its buffer (made anew only when it outgrows it: raylib's own instanced draw
    // makes and frees a buffer every call, which the software rasteriser pays for with a copy and an allocation),
    // points the mesh's per-copy attribute at it and draws every copy.
    unsafe void DrawCopies(GpuMesh gpu, Group group)
    {
        fixed (Matrix4x4* transforms = group.Transforms)
        {
            if (group.Capacity < group.Count)
            {
                if (group.Buffer != 0) Rlgl.UnloadVertexBuffer(group.Buffer);
                group.Buffer = Rlgl.LoadVertexBuffer(transforms, group.Transforms.Length * sizeof(Matrix4x4), true);
                group.Capacity = group.Transforms.Length;
            }
            else Rlgl.UpdateVertexBuffer(group.Buffer, transforms, group.Count * sizeof(Matrix4x4), 0);
        }
        Rlgl.EnableVertexArray(gpu.VaoId);
        Rlgl.EnableVertexBuffer(group.Buffer);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(transformAttribute + column);
            Rlgl.SetVertexAttribute(transformAttribute + column, 4, GlFloat, false, sizeof(Matrix4x4), (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(transformAttribute + column, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, group.Count);
    }

    void Load()
    {
        shader = new WorldShader(Vertex);
        transformAttribute = (uint)Raylib.GetShaderLocationAttrib(shader.ShaderOf(WorldShader.Variant.Surface), "instanceTransform");
        loaded = true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!loaded) return;
        Clear();
        shader.Dispose();
    }
}
