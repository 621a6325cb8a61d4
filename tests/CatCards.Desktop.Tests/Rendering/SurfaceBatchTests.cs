/*
 * Checks how SurfaceBatch gathers meshes into runs of triangles for drawing: surfaces facing the
 * eye, grouped by finish, and a hull run of those facing away. A test gives the eye to Begin, adds
 * meshes with their model matrices and materials, then reads the runs back part by part. Expected
 * results come from the mesh's own geometry, so culling, placing, colouring and splitting are
 * checked against the source triangles. The last test repeats whole frames on one batch, clearing
 * the runs each time, to see that its memory is reused.
 */
using System.Numerics;
using CatCards.Desktop.Rendering;
using CatCards.Desktop.Rendering.World;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class SurfaceBatchTests
{
    static readonly Vector3 Eye = new(0.3f, 0.4f, -5f);

    static Material Painted(Color color, float emission = 0f)
    {
        var material = new Material { Color = color };
        material.SetFloat("_Emission", emission);
        return material;
    }

    /// <summary>
    /// Indices count from the start of their own part, so each part's triangles are resolved
    /// against that part's vertices. The iterator is lazy: it reads the run only as the caller
    /// enumerates it.
    /// </summary>
    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(SurfaceBatch.Run run)
    {
        for (int p = 0; p < run.PartCount; p++)
        {
            var vertices = run.PartVertices(p).ToArray();
            var indices = run.PartIndices(p).ToArray();
            for (int i = 0; i < indices.Length; i += 3)
                yield return (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
        }
    }

    /// <summary>
    /// The cross product's length is twice the area, so the limit of 1e-10 on its square drops
    /// triangles smaller than about 5e-6.
    /// </summary>
    static bool Degenerate((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).LengthSquared() < 1e-10f;

    // The cosine between a sphere triangle's outward direction and the way to the eye: positive where it faces the eye.
    static float Facing((Vector3 A, Vector3 B, Vector3 C) t)
    {
        // The centroid serves as the outward direction only because the sphere is centred on the
        // origin; a moved sphere would need its centre subtracted first.
        var centre = (t.A + t.B + t.C) / 3f;
        return Vector3.Dot(Vector3.Normalize(centre), Vector3.Normalize(Eye - centre));
    }

    /// <summary>
    /// Keys compare floats exactly, so a triangle kept by both runs counts as one only if both keep
    /// the same positions and the same corner order.
    /// </summary>
    static (Vector3, Vector3, Vector3) Key((Vector3 A, Vector3 B, Vector3 C) t) => (t.A, t.B, t.C);

    [Fact]
    public void A_surface_keeps_the_triangles_facing_the_eye_and_its_hull_the_rest_with_the_rim_in_both()
    {
        var batch = new SurfaceBatch();
        batch.Begin(Eye);
        var sphere = Mesh.Sphere(1f);
        var material = Painted(Color.White);
        batch.AddSurface(sphere, Matrix4x4.Identity, material);
        batch.AddHull(sphere, Matrix4x4.Identity, material);
        var all = MeshGeometry.Build(sphere);

        // The poles' triangles have no area, and so no side that faces anywhere.
        var surface = Triangles(batch.SurfaceRuns.Single()).Where(t => !Degenerate(t)).ToList();
        var hull = Triangles(batch.HullRun).Where(t => !Degenerate(t)).ToList();
        // Counted from the untouched mesh with the same area test; the identity model lets these
        // positions stand for world positions.
        int total = all.Indices.Chunk(3).Count(t => !Degenerate((all.Positions[t[0]], all.Positions[t[1]], all.Positions[t[2]])));

        // The eye is about 5 radii away and sees a little under half the ball, so a third to two
        // thirds allows for the rim but fails a batch that culls nothing.
        Assert.InRange(surface.Count, total / 3, 2 * total / 3);
        Assert.All(surface, t => Assert.True(Facing(t) > -0.1f, $"a surface triangle facing away ({Facing(t):0.00}) was kept"));
        Assert.All(hull, t => Assert.True(Facing(t) < 0.35f, $"a hull triangle plainly facing the eye ({Facing(t):0.00}) was kept"));
        // Every triangle is drawn by one of them, and only the rim seen nearly edge-on by both.
        var surfaceKeys = surface.Select(Key).ToHashSet();
        // The union counts shared triangles once. With 100 in all, 55 in the surface and 60 in the
        // hull, 15 must be shared; a gap anywhere would bring the union below 100.
        Assert.Equal(total, surfaceKeys.Union(hull.Select(Key)).Count());
        Assert.All(hull.Where(t => surfaceKeys.Contains(Key(t))), t => Assert.InRange(Facing(t), -0.1f, 0.35f));
    }

    [Fact]
    public void A_surface_and_its_hull_placed_once_draw_as_when_added_apart()
    {
        var model = Matrix4x4.CreateScale(1f, 2f, 0.7f) * Matrix4x4.CreateTranslation(0.5f, 0f, 1f);
        var material = Painted(new Color(0.9f, 0.6f, 0.3f));
        var apart = new SurfaceBatch();
        apart.Begin(Eye);
        apart.AddSurface(Mesh.Sphere(1f), model, material);
        apart.AddHull(Mesh.Sphere(1f), model, material);
        // A mesh added after the hull shows whether the joint call below leaves the surface run
        // ready for the next one, with indices that still point at the right vertices.
        apart.AddSurface(Mesh.Capsule(0.2f, 1f), Matrix4x4.Identity, material);
        var together = new SurfaceBatch();
        together.Begin(Eye);
        together.AddSurfaceAndHull(Mesh.Sphere(1f), model, material);
        together.AddSurface(Mesh.Capsule(0.2f, 1f), Matrix4x4.Identity, material);

        // Corner positions are compared in drawing order, not raw indices, so the two ways may
        // number their vertices differently.
        Assert.Equal(Triangles(apart.SurfaceRuns.Single()), Triangles(together.SurfaceRuns.Single()));
        Assert.Equal(Triangles(apart.HullRun), Triangles(together.HullRun));
        Assert.NotEmpty(Triangles(together.HullRun));
    }

    [Fact]
    public void Meshes_are_placed_in_the_world_with_normals_that_stay_square_to_a_stretched_surface()
    {
        var batch = new SurfaceBatch();
        batch.Begin(new Vector3(0f, 0f, -50f));
        var stretch = new Vector3(1f, 3f, 0.5f);
        var turn = Matrix4x4.CreateRotationY(0.7f);
        var model = Matrix4x4.CreateScale(stretch) * turn * Matrix4x4.CreateTranslation(4f, -2f, 1f);
        batch.AddSurface(Mesh.Sphere(1f), model, Painted(Color.White));

        var run = batch.SurfaceRuns.Single();
        var vertices = run.PartVertices(0).ToArray();
        // Only the vertices of the triangles facing the eye are sent, each once (on a coarse ball the rim's are many).
        int all = MeshGeometry.Build(Mesh.Sphere(1f)).Positions.Count;
        Assert.InRange(vertices.Length, all / 3, all * 7 / 8);
        // Given indices within range, equal counts mean that no vertex is sent without a triangle
        // using it.
        Assert.Equal(vertices.Length, run.PartIndices(0).ToArray().Distinct().Count());
        // Undoing the model takes a point of the ellipsoid back to the unit sphere, where its
        // length must be 1.
        Matrix4x4.Invert(model, out var toLocal);
        foreach (var v in vertices)
        {
            // On the ellipsoid, and its normal along the gradient of x²/a² + y²/b² + z²/c² there.
            var local = Vector3.Transform(v.Position, toLocal);
            Assert.Equal(1f, local.Length(), 3);
            // The local point is already x/a, so one more division by the stretch gives x/a²: (0,
            // 0.6, 0.8) becomes (0, 0.2, 1.6). Only the turn follows, since moving does not change
            // a direction.
            var gradient = Vector3.TransformNormal(local / stretch, turn);
            if (gradient.LengthSquared() < 1e-6f) continue;
            Assert.True(Vector3.Dot(Vector3.Normalize(v.Normal), Vector3.Normalize(gradient)) > 0.999f, $"normal {v.Normal} is off the surface's {gradient}");
        }
    }

    [Fact]
    public void Each_vertex_carries_its_material_colour_and_each_finish_gets_a_run_of_its_own()
    {
        var batch = new SurfaceBatch();
        batch.Begin(Eye);
        // The corner order 0, 2, 1 winds the triangle towards -Z, the side the eye is on; 0, 1, 2
        // would face away.
        var painted = Mesh.Of(MeshGeometry.From(
            [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new Color(1f, 0.5f, 0f), new Color(0.5f, 1f, 1f), Color.White], [0, 2, 1]));
        // Corner colours are multiplied by the material's: (1, 0.5, 0) times (0.5, 0.5, 1) gives
        // (0.5, 0.25, 0), and white gives the material's colour itself.
        batch.AddSurface(painted, Matrix4x4.Identity, Painted(new Color(0.5f, 0.5f, 1f, 1f)));
        batch.AddSurface(painted, Matrix4x4.Identity, Painted(Color.Black));
        batch.AddSurface(painted, Matrix4x4.Identity, Painted(Color.White, emission: 0.8f));

        var runs = batch.SurfaceRuns.ToList();
        // Three meshes make two runs, because the first two differ only in colour and share an
        // emission of 0.
        Assert.Equal([0f, 0.8f], runs.Select(r => r.Material.GetFloat("_Emission")).Order());
        var plain = runs.Single(r => r.Material.GetFloat("_Emission") == 0f);
        // The colour has moved into the vertices, so the shared material is left white and cannot
        // stand for either mesh's own.
        Assert.Equal(Color.White, plain.Material.Color);
        // In the order the triangle uses its corners.
        Assert.Equal(
            [new Vector4(0.5f, 0.25f, 0f, 1f), new Vector4(0.5f, 0.5f, 1f, 1f), new Vector4(0.25f, 0.5f, 1f, 1f), Vector4.UnitW, Vector4.UnitW, Vector4.UnitW],
            plain.PartVertices(0).ToArray().Select(v => v.Color));
    }

    [Fact]
    public void Parts_stay_within_a_flush_of_triangles_and_within_reach_of_16_bit_indices()
    {
        var batch = new SurfaceBatch();
        batch.Begin(Eye);
        var material = Painted(Color.White);
        // Spheres enough for several flushes of the half of them that faces the eye, then two meshes of many
        // vertices and one triangle each.
        var sphere = Mesh.Sphere(1f);
        // The division gives the number of spheres holding six flushes of triangles; with about
        // half facing the eye, some three flushes are kept.
        for (int i = 0; i < 6 * GpuQueue.FlushTriangles / (MeshGeometry.Build(sphere).Indices.Count / 3); i++)
            batch.AddSurface(sphere, Matrix4x4.CreateTranslation(i, 0, 0), material);
        // The points form a grid 200 wide, so vertices 0, 200 and 1 are (0, 0), (0, 1) and (1, 0),
        // wound to face the eye.
        var sprawling = Mesh.Of(MeshGeometry.From(
            Enumerable.Range(0, 40_000).Select(i => new Vector3(i % 200, i / 200, 0)), Enumerable.Repeat(-Vector3.UnitZ, 40_000), [],
            [0, 200, 1]));
        batch.AddSurface(sprawling, Matrix4x4.Identity, material);
        // Two such meshes hold 80,000 vertices, more than the 65,536 that 16-bit indices can tell
        // apart.
        batch.AddSurface(sprawling, Matrix4x4.Identity, material);

        var run = batch.SurfaceRuns.Single();
        Assert.True(run.PartCount >= 4, $"{run.PartCount} parts");
        for (int p = 0; p < run.PartCount; p++)
        {
            var vertices = run.PartVertices(p);
            Assert.InRange(vertices.Length, 1, SurfaceBatch.MaxPartVertices);
            Assert.InRange(run.PartIndices(p).Length / 3, 0, GpuQueue.FlushTriangles);
            foreach (var index in run.PartIndices(p)) Assert.InRange(index, 0, vertices.Length - 1);
        }
        // The sprawling meshes send their one triangle's three vertices, not their forty thousand.
        var lastVertices = run.PartVertices(run.PartCount - 1).ToArray();
        // The last mesh added ends the last part, so its one triangle is the final three indices.
        var lastTriangle = run.PartIndices(run.PartCount - 1).ToArray()[^3..];
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], lastTriangle.Select(i => lastVertices[i].Position));
        Assert.True(run.PartVertices(run.PartCount - 1).Length < 40_000);
        Assert.Equal(run.PartVertices(run.PartCount - 1).Length, run.PartIndices(run.PartCount - 1).ToArray().Distinct().Count());
    }

    [Fact]
    public void A_steady_scene_gathers_its_frames_without_allocating()
    {
        var batch = new SurfaceBatch();
        var material = Painted(new Color(1f, 0.6f, 0.2f));
        var glowing = Painted(Color.White, emission: 1f);
        void Frame()
        {
            batch.Begin(Eye);
            for (int i = 0; i < 30; i++)
            {
                var model = Matrix4x4.CreateTranslation(i * 0.1f, 0, 0);
                batch.AddSurface(Mesh.Sphere(0.05f), model, i % 3 == 0 ? glowing : material);
                // Meshes are made afresh inside the frame, so making one, or its coarse copy, must
                // not allocate either if the count is to be zero.
                batch.AddHull(Mesh.Sphere(0.05f) with { Coarse = true }, model, material);
            }
            foreach (var run in batch.SurfaceRuns) run.Clear();
            batch.HullRun.Clear();
        }
        // This frame is not measured: it lets the batch grow its buffers to the size the scene
        // needs.
        Frame();

        // The runtime may allocate once on this thread while the suite runs beside it (a method tiered up, a type
        // loaded); a batch that allocates does so every frame, so one clean frame of three is the test.
        var allocated = new long[3];
        for (int i = 0; i < allocated.Length; i++)
        {
            // The counter covers this thread alone, so tests running on others do not add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(allocated.Min() == 0, $"every frame allocated: {string.Join(", ", allocated)} bytes");
    }
}
