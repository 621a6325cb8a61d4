using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = CatCards.Engine.Rendering.Material;
using EngineMesh = CatCards.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;
using PhysicsQueries = CatCards.Engine.Physics.Physics;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Draws the 3D scene through its main camera with our own shader: opaque meshes first, each with its dark
/// outline hull, then see-through meshes (contact shadows among them) from back to front, then particles as
/// camera-facing billboards. Plain lit meshes and their hulls go to a <see cref="SurfaceBatch"/>, which draws them
/// in a few large calls with the triangles facing away already left out. It keeps the depth buffer to itself and
/// leaves what was drawn before it (the camera picture) behind the scene. A material's float "_NoOutline" set to 1 leaves that mesh's outline off; boxes,
/// glowing parts and see-through meshes have none. Opaque meshes are closed, so their far side is never drawn, and a
/// mesh small on screen is drawn in its far form (<see cref="MeshDetail"/>): on a software rasteriser each saves a
/// good part of the frame. When frames run late, the scene is drawn into a picture of its own
/// (<see cref="WorldTarget"/>) at the share of the window's size that <see cref="WorldResolution"/> settles at, then
/// stretched over the window with its edges smoothed; outlines and detail follow the picture's size, so they keep
/// their width on the window. At full size it is drawn straight onto the window, as it looks at its sharpest.
/// </summary>
public sealed class WorldRenderPass(WorldResolution resolution) : IRenderPass, IDisposable
{
    /// <summary>The outline's width in pixels on a 720-pixel-high window; it scales with the window. Without smoothed edges a line of two and a half pixels covers two or three whole pixels wherever it runs, never one.</summary>
    public const float OutlinePixels = 2.5f;

    // GL's faces, as rlgl names them for glCullFace.
    const int CullFront = 0, CullBack = 1;

    static readonly EngineMesh Quad = EngineMesh.Box(1, 1, 0);
    readonly MeshCache meshes = new();
    readonly InstancedMeshes instanced = new();
    readonly SurfaceBatch batch = new();
    readonly WorldTarget target = new();
    readonly ScreenCover cover = new();
    WorldShader shader = null!;
    readonly List<(float depth, MeshRenderer renderer)> transparent = [];
    readonly List<MeshRenderer> outlined = [];
    readonly EngineMaterial particleMaterial = new();
    float focalPixels;
    // Whether the scene is drawn straight onto the window, at full size; else whether it was drawn into its picture
    // in the last frame drawn whole, and the picture is to be shown.
    bool direct = true, drawn;

    bool loaded;

    // GPU resources wait for the first draw, when the window and its GL context exist.
    void Load()
    {
        shader = new WorldShader();
        loaded = true;
    }

    /// <inheritdoc/>
    public void Prepare(Scene scene, Vector2 screen)
    {
        drawn = false;
        direct = resolution.Current >= 1f;
        // At full size the scene is drawn straight onto the window: the picture's smoothing would cost more than a
        // small scene saves, and a window with room to spare needs no picture kept.
        if (direct) target.Release();
        if (direct || PhysicsQueries.MainCamera(scene) is not { } camera || !ShowsAnything(scene)) return;
        if (!loaded) Load();
        target.Begin(screen, resolution.Current);
        DrawScene(scene, camera, target.Size, screen);
        target.End();
        resolution.Drew = drawn = true;
    }

    /// <inheritdoc/>
    public void Draw(Scene scene, Vector2 screen)
    {
        if (!direct)
        {
            if (drawn) target.Show(screen, cover);
            return;
        }
        if (PhysicsQueries.MainCamera(scene) is not { } camera) return;
        if (!loaded) Load();
        DrawScene(scene, camera, screen, screen);
        // A frame that redraws a box of UI says nothing of what the scene costs.
        if (ScissorStack.Redrawn == null) resolution.Drew = true;
    }

    // A scene without meshes or particles leaves the window as it is, and costs no picture.
    static bool ShowsAnything(Scene scene)
    {
        var all = scene.Components;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is MeshRenderer { IsActiveAndEnabled: true } or ParticleSystem { IsActiveAndEnabled: true, Count: > 0 }) return true;
        return false;
    }

    // Draws the scene at screen pixels, marking what it covers of the window's.
    void DrawScene(Scene scene, Camera camera, Vector2 screen, Vector2 window)
    {
        var projection = camera.ProjectionMatrix(screen.X / MathF.Max(screen.Y, 1f));
        var viewProjection = camera.ViewMatrix * projection;
        focalPixels = screen.Y * 0.5f * projection.M22;
        var eye = camera.Object.Position;
        var forward = camera.Object.Forward;
        SetFrame(scene, forward, screen);
        batch.Begin(eye);
        cover.Begin(viewProjection, window, OutlinePixels * window.Y / 720f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        transparent.Clear();
        outlined.Clear();
        foreach (var c in scene.Components)
        {
            if (c is not MeshRenderer { IsActiveAndEnabled: true } r) continue;
            cover.Add(r.Mesh, r.Object.LocalToWorld);
            if (r.Material.Color.A < 0.999f) transparent.Add((Vector3.Dot(r.Object.Position - eye, forward), r));
            else if (r.Instanced) instanced.Add(r, viewProjection, focalPixels);
            else if (WorldShader.VariantOf(WorldShader.Mode.Surface, r.Material) == WorldShader.Variant.Surface) Batch(r, viewProjection);
            else
            {
                DrawMesh(r, viewProjection, WorldShader.Mode.Surface);
                if (HasOutline(r)) outlined.Add(r);
            }
        }
        batch.DrawSurfaces(shader, viewProjection);
        // The instanced copies draw with a shader of their own.
        shader.Unbind();
        instanced.Draw(meshes, viewProjection);
        DrawOutlines(viewProjection);
        transparent.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        // See-through meshes show both sides: the far wall of a glass tank is seen through the near one.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in transparent) DrawMesh(r, viewProjection, WorldShader.Mode.Surface);
        foreach (var c in scene.Components)
            if (c is ParticleSystem { IsActiveAndEnabled: true, Count: > 0 } particles)
            {
                cover.All();
                DrawParticles(particles, camera.Object.Rotation, viewProjection);
            }
        shader.Unbind();
        Rlgl.DisableVertexArray();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    /// <inheritdoc/>
    public void ReleaseScene()
    {
        instanced.Clear();
        target.Release();
        (direct, drawn) = (true, false);
    }

    void SetFrame(Scene scene, Vector3 viewDirection, Vector2 screen)
    {
        var light = scene.FindFirst<Light>();
        var direction = light?.Object.Forward ?? Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        var colour = light == null ? new Vector3(0.62f) : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = light == null ? new Vector3(0.42f, 0.42f, 0.46f) : new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        shader.SetFrame(direction, colour, ambient, viewDirection, screen, OutlinePixels * screen.Y / 720f);
        instanced.SetFrame(direction, colour, ambient, viewDirection, screen, OutlinePixels * screen.Y / 720f);
    }

    static bool HasOutline(MeshRenderer r) =>
        r.Mesh.Shape != MeshShape.Box && r.Material.GetFloat("_NoOutline") < 0.5f && r.Material.GetFloat("_Emission") < 0.5f;

    // Surfaces show their near side and the hulls only their far side, around the silhouettes. Meshes wind
    // counter-clockwise in right-handed terms, and the left-handed view flips that on screen, so the far side is
    // what GL calls the front. All hulls are drawn together so the cull state changes twice a frame, not twice a mesh.
    void DrawOutlines(Matrix4x4 viewProjection)
    {
        Rlgl.SetCullFace(CullBack);
        batch.DrawHulls(shader, viewProjection);
        foreach (var r in outlined) DrawMesh(r, viewProjection, WorldShader.Mode.Outline);
        Rlgl.SetCullFace(CullFront);
    }

    // A plain lit surface joins the batch, with its hull, in the detail its size on screen calls for.
    void Batch(MeshRenderer r, in Matrix4x4 viewProjection)
    {
        var model = r.Object.LocalToWorld;
        var detail = MeshDetail.Choose(r.Mesh, model, model * viewProjection, focalPixels);
        if (HasOutline(r)) batch.AddSurfaceAndHull(detail, model, r.Material);
        else batch.AddSurface(detail, model, r.Material);
    }

    void DrawMesh(MeshRenderer r, Matrix4x4 viewProjection, WorldShader.Mode mode)
    {
        var model = r.Object.LocalToWorld;
        if (!Matrix4x4.Invert(model, out var inverse)) return;
        var modelViewProjection = model * viewProjection;
        shader.SetDraw(modelViewProjection, Matrix4x4.Transpose(inverse), r.Material, mode);
        var detail = MeshDetail.Choose(r.Mesh, model, modelViewProjection, focalPixels);
        var gpu = meshes.Get(detail);
        MeshCache.Draw(gpu);
        GpuQueue.Drew(gpu.TriangleCount);
    }

    void DrawParticles(ParticleSystem system, Quaternion facing, Matrix4x4 viewProjection)
    {
        var quad = meshes.Get(Quad);
        var turn = Matrix4x4.CreateFromQuaternion(facing);
        if (system.Trail > 0f) DrawTrails(system, quad, Vector3.Transform(Vector3.UnitZ, facing), viewProjection);
        particleMaterial.SetFloat("_Sprite", (int)system.Sprite);
        for (int i = 0; i < system.Count; i++)
        {
            ref readonly var p = ref system[i];
            var model = Matrix4x4.CreateScale(system.SizeOf(p)) * turn * Matrix4x4.CreateTranslation(p.Position);
            particleMaterial.Color = system.ColorOf(p);
            shader.SetDraw(model * viewProjection, Matrix4x4.Identity, particleMaterial, WorldShader.Mode.Billboard);
            MeshCache.Draw(quad);
        }
    }

    // Each trail is one quad facing the camera from the particle back along its velocity, as long as the particle
    // flew in the trail's time and half as wide as the particle, drawn before the heads so that they sit on top.
    void DrawTrails(ParticleSystem system, GpuMesh quad, Vector3 viewForward, Matrix4x4 viewProjection)
    {
        particleMaterial.SetFloat("_Sprite", WorldShader.TrailSprite);
        for (int i = 0; i < system.Count; i++)
        {
            ref readonly var p = ref system[i];
            var flown = p.Velocity * system.Trail;
            var across = flown - viewForward * Vector3.Dot(flown, viewForward);
            float length = across.Length();
            float width = system.SizeOf(p) * 0.5f;
            if (length < width) continue;
            var along = across / length;
            var side = Vector3.Cross(viewForward, along) * width;
            var centre = p.Position - flown * 0.5f;
            var model = new Matrix4x4(
                along.X * length, along.Y * length, along.Z * length, 0,
                side.X, side.Y, side.Z, 0,
                viewForward.X, viewForward.Y, viewForward.Z, 0,
                centre.X, centre.Y, centre.Z, 1);
            particleMaterial.Color = system.ColorOf(p);
            shader.SetDraw(model * viewProjection, Matrix4x4.Identity, particleMaterial, WorldShader.Mode.Billboard);
            MeshCache.Draw(quad);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        meshes.Dispose();
        instanced.Dispose();
        batch.Dispose();
        target.Dispose();
        if (loaded) shader.Dispose();
    }
}
