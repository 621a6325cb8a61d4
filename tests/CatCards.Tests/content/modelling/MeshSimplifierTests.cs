using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Rendering;
using static CatCards.Content.Modelling.SdfPart;

namespace CatCards.Tests.Content.Modelling;

public class MeshSimplifierTests
{
    const float Cell = 0.01f;

    // A smooth ball, two balls joined hard (a sharp crease), a thin capsule joined to a ball, a ball painted with a
    // hard-edged stripe and a soft blush, and a real head: each a trap for a different kind of careless fold.
    public static TheoryData<string> Shapes() => ["ball", "crease", "spike", "painted", "cat head"];

    static Sculpture Sculpt(string name) => name switch
    {
        "ball" => new Sculpture().Add(Ellipsoid(Vector3.Zero, new(0.1f, 0.08f, 0.09f), Color.White, 0f)),
        "crease" => new Sculpture()
            .Add(Ellipsoid(Vector3.Zero, new(0.08f, 0.05f, 0.06f), Color.White, 0f))
            .Add(Ellipsoid(new(0.06f, 0.02f, 0), new(0.05f, 0.05f, 0.05f), Color.White, 0f)),
        "spike" => new Sculpture()
            .Add(Ellipsoid(Vector3.Zero, new(0.06f, 0.06f, 0.06f), Color.White, 0f))
            .Add(Capsule(new(0, 0.04f, 0), new(0.02f, 0.16f, 0.01f), 0.012f, 0.004f, Color.White, 0.01f)),
        "painted" => new Sculpture().Add(Ellipsoid(Vector3.Zero, new(0.1f, 0.1f, 0.1f), Color.White, 0f))
            .Paint(Ellipsoid(new(0, 0.02f, 0), new(0.3f, 0.015f, 0.3f), Color.Hex("#3050D0"), 0f))
            .Paint(Ellipsoid(new(0.1f, -0.04f, 0), new(0.05f, 0.05f, 0.05f), Color.Hex("#FF6080").WithAlpha(0.6f), 0.03f)),
        _ => CatSculptures.Head(CatBreeds.Look(2)),
    };

    static float CellOf(string name) => name == "cat head" ? CatMeshes.Cell : Cell;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_thinned_mesh_stays_closed_wound_outwards_and_on_the_surface(string name)
    {
        var sculpture = Sculpt(name);
        float cell = CellOf(name);
        var net = SurfaceNets.Mesh(sculpture, cell);
        var thin = MeshSimplifier.Simplify(net, Sculpted.ToleranceCells * cell);

        MeshAsserts.ClosedAndWoundOutwards(thin);
        Assert.True(thin.Indices.Count < net.Indices.Count * 0.8, $"{net.Indices.Count / 3} triangles became {thin.Indices.Count / 3}");
        // Every face's middle and edge middles stay about as close to the true surface as the net's own faces.
        float worstNet = WorstDistance(net, sculpture), worst = WorstDistance(thin, sculpture);
        Assert.True(worst <= worstNet + Sculpted.ToleranceCells * cell, $"faces stray {worst / cell:F2} cells from the surface, the net's {worstNet / cell:F2}");
        // No fold turned a face against the field's normals at its corners (a net has a few at sharp creases).
        Assert.True(AgainstTheirCorners(thin) <= AgainstTheirCorners(net), $"{AgainstTheirCorners(thin)} faces turn against their corners, the net had {AgainstTheirCorners(net)}");
    }

    [Theory]
    [InlineData("spike")]
    [InlineData("crease")]
    [InlineData("cat head")]
    public void Even_a_loose_tolerance_neither_pinches_nor_turns_faces_over(string name)
    {
        // With ten cells of slack a thin spike shrinks to a few faces, and must still be a closed surface facing out.
        var net = SurfaceNets.Mesh(Sculpt(name), CellOf(name));
        var thin = MeshSimplifier.Simplify(net, 10f * CellOf(name));
        MeshAsserts.Closed(thin);
        // A surface net may already share an edge among four faces where parts only just touch; folds add no more.
        Assert.True(Pinched(thin) <= Pinched(net), $"{Pinched(thin)} edges are shared by more than two faces, the net had {Pinched(net)}");
        Assert.True(AgainstTheirCorners(thin) <= AgainstTheirCorners(net), $"{AgainstTheirCorners(thin)} faces turn against their corners, the net had {AgainstTheirCorners(net)}");
    }

    static int Pinched(MeshGeometry g) => Edges(g).GroupBy(e => e).Count(e => e.Count() > 1);

    static int AgainstTheirCorners(MeshGeometry g)
    {
        int against = 0;
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var face = MeshAsserts.FaceNormal(g, t);
            if (Enumerable.Range(0, 3).Any(k => Vector3.Dot(face, g.Normals[g.Indices[t + k]]) <= 0f)) against++;
        }
        return against;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Kept_vertices_are_the_nets_own_with_their_normals_and_colours(string name)
    {
        var net = SurfaceNets.Mesh(Sculpt(name), CellOf(name));
        var thin = MeshSimplifier.Simplify(net, Sculpted.ToleranceCells * CellOf(name));
        var original = Enumerable.Range(0, net.Positions.Count).ToDictionary(i => net.Positions[i]);
        for (int i = 0; i < thin.Positions.Count; i++)
        {
            Assert.True(original.TryGetValue(thin.Positions[i], out int j), $"vertex {i} at {thin.Positions[i]} is new");
            Assert.Equal(net.Normals[j], thin.Normals[i]);
            Assert.Equal(net.Colors[j], thin.Colors[i]);
        }
    }

    [Fact]
    public void Paint_borders_keep_every_vertex()
    {
        var net = SurfaceNets.Mesh(Sculpt("painted"), Cell);
        var thin = MeshSimplifier.Simplify(net, Sculpted.ToleranceCells * Cell);
        var kept = thin.Positions.ToHashSet();
        int border = 0;
        foreach (var (a, b) in Edges(net))
        {
            if (Differ(net.Colors[a], net.Colors[b]) < 0.2f) continue;
            border++;
            Assert.Contains(net.Positions[a], kept);
            Assert.Contains(net.Positions[b], kept);
        }
        Assert.True(border > 50, $"only {border} edges cross the stripe's border: the fixture lost its paint");
    }

    [Fact]
    public void A_tolerance_of_nothing_keeps_a_curved_surface_whole()
    {
        var net = SurfaceNets.Mesh(Sculpt("ball"), Cell);
        var thin = MeshSimplifier.Simplify(net, 0f);
        // Only folds that change nothing at all may happen: on a ball there are none worth counting.
        Assert.True(thin.Indices.Count > net.Indices.Count * 0.97, $"{net.Indices.Count / 3} triangles became {thin.Indices.Count / 3}");
    }

    static float WorstDistance(MeshGeometry g, Sculpture s)
    {
        float worst = 0f;
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]], b = g.Positions[g.Indices[t + 1]], c = g.Positions[g.Indices[t + 2]];
            foreach (var p in new[] { (a + b + c) / 3f, (a + b) / 2f, (b + c) / 2f, (c + a) / 2f })
                worst = MathF.Max(worst, MathF.Abs(s.Distance(p)));
        }
        return worst;
    }

    static IEnumerable<(int, int)> Edges(MeshGeometry g)
    {
        for (int t = 0; t < g.Indices.Count; t += 3)
            for (int k = 0; k < 3; k++) yield return (g.Indices[t + k], g.Indices[t + (k + 1) % 3]);
    }

    static float Differ(Color p, Color q) => MathF.Max(MathF.Abs(p.R - q.R), MathF.Max(MathF.Abs(p.G - q.G), MathF.Abs(p.B - q.B)));
}
