using System.Numerics;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineColor = CatCards.Engine.Rendering.Color;
using EngineMesh = CatCards.Engine.Rendering.Mesh;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The instanced side of the 3D pass: renderers that ask for it are gathered by mesh, colour and glow during the
/// opaque walk and each group is drawn in one instanced call, with the world shader's lighting behind a vertex stage
/// that takes each copy's transform as a vertex attribute. Copies small on screen go to the group of their mesh's far
/// form (<see cref="MeshDetail"/>). Group buffers are kept from frame to frame, so a steady scene allocates
/// nothing here.
/// </summary>
internal sealed class InstancedMeshes : IDisposable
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
    Raylib_cs.Material material;
    bool loaded;

    sealed class Group(Engine.Rendering.Material material)
    {
        // The first renderer's material stands for the group: its members share mesh, colour and glow.
        public readonly Engine.Rendering.Material Material = material;
        public Matrix4x4[] Transforms = new Matrix4x4[64];
        public int Count;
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
        var mesh = MeshDetail.Choose(renderer.Mesh, model, model * viewProjection, focalPixels, MeshDetail.FarBelowPixels);
        var key = (mesh, renderer.Material.Color, renderer.Material.GetFloat("_Emission"));
        if (!groups.TryGetValue(key, out var group))
        {
            group = new Group(renderer.Material);
            groups[key] = group;
        }
        if (group.Count == group.Transforms.Length) Array.Resize(ref group.Transforms, group.Count * 2);
        // The shader reads the matrix transposed, as with the world shader's uniforms.
        group.Transforms[group.Count++] = Matrix4x4.Transpose(model);
    }

    /// <summary>Forgets the groups of an unloading scene, with the materials they hold on to.</summary>
    public void Clear() => groups.Clear();

    /// <summary>Draws every group gathered since the last call, one instanced call a group, and empties them.</summary>
    public void Draw(MeshCache meshes, Matrix4x4 viewProjection)
    {
        if (!loaded) Load();
        foreach (var (key, group) in groups)
        {
            if (group.Count == 0) continue;
            shader.SetDraw(viewProjection, Matrix4x4.Identity, group.Material, WorldShader.Mode.Surface);
            var gpu = meshes.Get(key.Mesh);
            Raylib.DrawMeshInstanced(gpu, material, group.Transforms, group.Count);
            // Raylib unbinds the shader after its draw.
            shader.Unbind();
            GpuQueue.Drew(gpu.TriangleCount * group.Count);
            group.Count = 0;
        }
    }

    unsafe void Load()
    {
        shader = new WorldShader(Vertex);
        var gpu = shader.ShaderOf(WorldShader.Variant.Surface);
        // Raylib feeds the per-copy matrices to the attribute found in the model-matrix slot.
        gpu.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(gpu, "instanceTransform");
        material = Raylib.LoadMaterialDefault();
        material.Shader = gpu;
        loaded = true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (loaded) shader.Dispose();
    }
}
