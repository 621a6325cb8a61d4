using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineMesh = CatCards.Engine.Rendering.Mesh;
using PhysicsQueries = CatCards.Engine.Physics.Physics;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Draws the 3D scene through its main camera with our own shader: opaque meshes first, then see-through meshes
/// from back to front, then particles as camera-facing billboards. It keeps the depth buffer to itself and
/// leaves what was drawn before it (the camera picture) behind the scene.
/// </summary>
public sealed class WorldRenderPass : IRenderPass, IDisposable
{
    static readonly EngineMesh Quad = EngineMesh.Box(1, 1, 0);
    readonly MeshCache meshes = new();
    readonly InstancedMeshes instanced = new();
    WorldShader shader = null!;
    readonly List<(float depth, MeshRenderer renderer)> transparent = [];
    Raylib_cs.Material material;

    bool loaded;

    // GPU resources wait for the first draw, when the window and its GL context exist.
    void Load()
    {
        shader = new WorldShader();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        loaded = true;
    }

    /// <inheritdoc/>
    public void Draw(Scene scene, Vector2 screen)
    {
        if (PhysicsQueries.MainCamera(scene) is not { } camera) return;
        if (!loaded) Load();
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(screen.X / MathF.Max(screen.Y, 1f));
        var eye = camera.Object.Position;
        var forward = camera.Object.Forward;
        SetLight(scene, forward);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        transparent.Clear();
        foreach (var c in scene.Components)
        {
            if (c is not MeshRenderer { IsActiveAndEnabled: true } r) continue;
            if (r.Material.Color.A < 0.999f) transparent.Add((Vector3.Dot(r.Object.Position - eye, forward), r));
            else if (r.Instanced) instanced.Add(r);
            else DrawMesh(r, viewProjection);
        }
        instanced.Draw(meshes, viewProjection);
        transparent.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in transparent) DrawMesh(r, viewProjection);
        foreach (var c in scene.Components)
            if (c is ParticleSystem { IsActiveAndEnabled: true, Count: > 0 } particles) DrawParticles(particles, camera.Object.Rotation, viewProjection);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    void SetLight(Scene scene, Vector3 viewDirection)
    {
        var light = scene.FindFirst<Light>();
        var direction = light?.Object.Forward ?? Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        var colour = light == null ? new Vector3(0.62f) : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = light == null ? new Vector3(0.42f, 0.42f, 0.46f) : new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        shader.SetFrame(direction, colour, ambient, viewDirection);
        instanced.SetFrame(direction, colour, ambient, viewDirection);
    }

    void DrawMesh(MeshRenderer r, Matrix4x4 viewProjection)
    {
        var model = r.Object.LocalToWorld;
        if (!Matrix4x4.Invert(model, out var inverse)) return;
        var m = r.Material;
        var hologram = m.GetFloat("_Hologram") > 0f ? new Vector4(m.GetColor("_HologramColor").ToVector().AsVector3(), 1f) : Vector4.Zero;
        shader.SetDraw(model * viewProjection, Matrix4x4.Transpose(inverse), m.Color.ToVector(), m.GetFloat("_Emission"), false, hologram);
        Raylib.DrawMesh(meshes.Get(r.Mesh), material, Matrix4x4.Identity);
    }

    void DrawParticles(ParticleSystem system, Quaternion facing, Matrix4x4 viewProjection)
    {
        var quad = meshes.Get(Quad);
        var turn = Matrix4x4.CreateFromQuaternion(facing);
        for (int i = 0; i < system.Count; i++)
        {
            ref readonly var p = ref system[i];
            var model = Matrix4x4.CreateScale(system.SizeOf(p)) * turn * Matrix4x4.CreateTranslation(p.Position);
            shader.SetDraw(model * viewProjection, Matrix4x4.Identity, system.ColorOf(p).ToVector(), 1f, true);
            Raylib.DrawMesh(quad, material, Matrix4x4.Identity);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        meshes.Dispose();
        instanced.Dispose();
        if (loaded) shader.Dispose();
    }
}
