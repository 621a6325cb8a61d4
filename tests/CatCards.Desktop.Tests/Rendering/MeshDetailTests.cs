using System.Numerics;
using CatCards.Desktop.Rendering.World;
using CatCards.Engine.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class MeshDetailTests
{
    // 1000 pixels a unit at view depth 1: a vertex spacing of 0.01 is 10 pixels at depth 1, 1 pixel at depth 10.
    const float Focal = 1000f;
    static readonly MeshGeometry Near = MeshGeometry.Build(Mesh.Box(1, 1, 1));
    static readonly MeshGeometry Far = MeshGeometry.Build(Mesh.Box(1, 1, 1));
    static readonly Mesh Sculpted = Mesh.Of(Near) with { Far = Far, Spacing = 0.01f };

    static Mesh Chosen(Mesh mesh, float depth, float scale = 1f)
    {
        // A camera looking down +Z from the origin: the clip w of a point is its depth.
        var model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0, 0, depth);
        var projection = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, -0.02f, 0);
        return MeshDetail.Choose(mesh, model, model * projection, Focal);
    }

    [Theory]
    [InlineData(2f, 1f, false)]   // 5 px apart
    [InlineData(2.5f, 1f, false)] // 4 px
    [InlineData(3f, 1f, true)]    // 3.3 px
    [InlineData(20f, 1f, true)]   // 0.5 px
    [InlineData(6f, 3f, false)]   // scaled up three times: 5 px
    [InlineData(-4f, 1f, false)]  // behind the camera: never coarser on a guess
    public void A_sculpted_mesh_is_drawn_coarse_only_while_its_vertices_crowd_on_screen(float depth, float scale, bool far)
    {
        var chosen = Chosen(Sculpted, depth, scale);

        Assert.Same(far ? Far : Near, chosen.Geometry);
    }

    [Fact]
    public void A_small_sphere_is_drawn_as_the_coarse_sphere_of_its_radius_and_a_box_as_itself()
    {
        // 16 segments round a radius of 0.1: 0.039 apart, 3.9 px at depth 10 and 1.96 px at depth 20.
        Assert.Equal(Mesh.Sphere(0.1f), Chosen(Mesh.Sphere(0.1f), 10f));
        Assert.Equal(Mesh.CoarseSphere(0.1f), Chosen(Mesh.Sphere(0.1f), 20f));
        Assert.Equal(Mesh.Box(0.1f, 0.1f, 0.1f), Chosen(Mesh.Box(0.1f, 0.1f, 0.1f), 1000f));
        Assert.Equal(Mesh.CoarseSphere(0.1f), Chosen(Mesh.CoarseSphere(0.1f), 1000f));
    }

    public static TheoryData<Mesh, float, float> RoundSolids() => new()
    {
        // Judged by the radius round their axis, whatever their length: 3.9 px apart at depth 10.
        { Mesh.Capsule(0.1f, 2f), 10f, 20f },
        { Mesh.Cylinder(0.1f, 2f), 10f, 20f },
        { Mesh.Cone(0.1f, 2f), 10f, 20f },
        // A torus by the wider of its ring (0.1 round, 0.039 apart) and its tube (0.08 round in eight steps, 0.063 apart).
        { Mesh.Torus(0.1f, 0.08f), 16f, 20f },
    };

    [Theory]
    [MemberData(nameof(RoundSolids))]
    public void A_small_round_solid_is_drawn_coarse(Mesh solid, float nearAt, float farAt)
    {
        Assert.Equal(solid, Chosen(solid, nearAt));
        var far = Chosen(solid, farAt);
        Assert.Equal(solid with { Coarse = true }, far);
        Assert.InRange(MeshGeometry.Build(far).Indices.Count, 1, MeshGeometry.Build(solid).Indices.Count / 2);
    }
}
