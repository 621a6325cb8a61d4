/*
 * Checks that the screen grid kept by ScreenCover never misses a mesh and still leaves most of the
 * screen free when it can. Each placement goes through Begin, which takes the camera and window,
 * then Add, and the test projects the mesh's vertices itself to find the cells that must be
 * marked. Begin has to come before Add in each frame, and calling it again wipes the marks.
 */
using System.Numerics;
using CatCards.Desktop.Rendering.World;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class ScreenCoverTests
{
    static readonly Vector2 Window = new(1600, 900);
    static readonly Matrix4x4 ViewProjection = Matrix4x4.CreateLookAt(new Vector3(0, 0, 6), Vector3.Zero, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, Window.X / Window.Y, 0.1f, 100f);

    // A sculpted mesh whose vertices lie well off its origin, to one side.
    static readonly Mesh Lopsided = Mesh.Of(MeshGeometry.From(
        [new Vector3(0.2f, 0, 0), new Vector3(1.5f, 0.2f, 0), new Vector3(1.4f, 1f, 0.3f)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1, 2]));

    /// <summary>
    /// At z = 0 the eye is 6 away and sees 6·tan 30° ≈ 3.46 up and 6.16 sideways, so the cylinder
    /// at x = 5.2 sits near the edge yet in view.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3, float> Placements() => new()
    {
        { "box in the middle", Mesh.Box(1, 2, 0.5f), Vector3.Zero, 1f },
        { "cylinder by the right edge", Mesh.Cylinder(0.3f, 1f), new Vector3(5.2f, 2.4f, 0), 1f },
        { "cone nearer the eye, off centre", Mesh.Cone(0.4f, 1.2f), new Vector3(-1f, -0.5f, 2f), 1f },
        { "capsule made half as big again", Mesh.Capsule(0.2f, 1f), new Vector3(1f, -1f, 0), 1.5f },
        { "torus far off", Mesh.Torus(0.5f, 0.1f), new Vector3(-2f, 1f, -20f), 1f },
        { "lopsided sculpted mesh", Lopsided, new Vector3(-4f, 0.5f, -4f), 1.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_vertex_of_a_mesh_lies_in_a_marked_cell_and_far_cells_stay_clear(string placement, Mesh mesh, Vector3 at, float scale)
    {
        var cover = new ScreenCover();
        cover.Begin(ViewProjection, Window, outline: 3f);
        // Row vectors multiply from the left, so the mesh is scaled and turned about its own
        // origin before it is moved, and the scale leaves the placement alone.
        var model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(at);

        cover.Add(mesh, model);

        int marked = 0;
        for (int r = 0; r < ScreenCover.Rows; r++)
            for (int c = 0; c < ScreenCover.Columns; c++)
                if (cover[c, r]) marked++;
        // Without this bound a cover that marked every cell would pass the vertex check below.
        Assert.True(marked < ScreenCover.Rows * ScreenCover.Columns * 3 / 4, $"{placement}: {marked} cells marked");
        foreach (var p in MeshGeometry.Build(mesh).Positions)
        {
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(p, model), 1f), ViewProjection);
            // Dividing by W gives -1 to 1 on both axes. Y is flipped so that row 0 is the top: a
            // clip Y/W of 1 gives y = 0.
            float x = (clip.X / clip.W + 1f) / 2f, y = (1f - clip.Y / clip.W) / 2f;
            // A vertex off the screen has no cell; x = 1 would already index one column past the
            // last.
            if (x < 0f || x >= 1f || y < 0f || y >= 1f) continue;
            int column = (int)(x * ScreenCover.Columns), row = (int)(y * ScreenCover.Rows);
            Assert.True(cover[column, row], $"{placement}: the vertex at {p} falls in cell ({column}, {row}), not marked");
        }
    }

    [Fact]
    public void A_mesh_around_the_eye_marks_everything_and_a_new_frame_starts_clear()
    {
        var cover = new ScreenCover();
        cover.Begin(ViewProjection, Window, outline: 3f);

        // The centre is 0.5 from the eye at z = 6 and the radius is 1, so the eye is inside the
        // ball and no outline of it bounds the marked area.
        cover.Add(Mesh.Sphere(1f), Matrix4x4.CreateTranslation(0, 0, 5.5f));

        Assert.True(cover[0, 0] && cover[ScreenCover.Columns - 1, ScreenCover.Rows - 1]);
        cover.Begin(ViewProjection, Window, outline: 3f);
        Assert.False(cover[0, 0]);
    }
}
