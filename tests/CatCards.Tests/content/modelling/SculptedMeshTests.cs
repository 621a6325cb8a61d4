using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content.Modelling;

public class SculptedMeshTests
{
    // Every piece of every breed and its far form, plus a hard case: parts that only just touch, a thin tapered spike
    // and a hard join.
    public static TheoryData<string, float> Pieces()
    {
        var data = new TheoryData<string, float>();
        for (int n = 1; n <= CatBreeds.Count; n++)
        {
            foreach (var (piece, cell, far) in CellsOfPieces)
            {
                data.Add($"{n}:{piece}", cell);
                data.Add($"{n}:{piece}", cell * far);
            }
        }
        data.Add("awkward", CatMeshes.Cell);
        data.Add("awkward", CatMeshes.Cell * Sculpted.FarCells);
        return data;
    }

    // Each piece with its cell and how many times coarser its far form is meshed.
    static readonly (string Piece, float Cell, float Far)[] CellsOfPieces =
    [
        ("body", CatMeshes.Cell, Sculpted.FarCells), ("head", CatMeshes.HeadCell, Sculpted.FarCells), ("tail", CatMeshes.LimbCell, Sculpted.ThinFarCells),
        ("front-leg", CatMeshes.LimbCell, Sculpted.ThinFarCells), ("back-leg", CatMeshes.LimbCell, Sculpted.ThinFarCells),
    ];

    static Sculpture Sculpt(string name)
    {
        if (name == "awkward")
            return new Sculpture()
                .Add(SdfPart.Ellipsoid(Vector3.Zero, new(0.05f, 0.03f, 0.04f), Color.White, 0f, new(30, 20, 10)))
                .Add(SdfPart.Ellipsoid(new(0.09f, 0, 0), new(0.04f, 0.04f, 0.04f), Color.Black, 0f))
                .Add(SdfPart.Capsule(new(0, 0.02f, 0), new(0.01f, 0.12f, 0.03f), 0.02f, 0.003f, Color.White, 0.01f));
        var look = CatBreeds.Look(int.Parse(name[..1]));
        return name[2..] switch
        {
            "body" => CatSculptures.Body(look),
            "head" => CatSculptures.Head(look),
            "tail" => CatSculptures.Tail(look),
            "front-leg" => CatSculptures.Leg(look, front: true),
            _ => CatSculptures.Leg(look, front: false),
        };
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_sculpted_mesh_is_closed_wound_outwards_and_within_budget(string name, float cell)
    {
        var sculpture = Sculpt(name);
        var mesh = SurfaceNets.Mesh(sculpture, cell);

        Assert.InRange(mesh.Positions.Count, cell > CatMeshes.Cell ? 25 : 100, 16000);
        Assert.Equal(mesh.Positions.Count, mesh.Colors.Count);
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var p = mesh.Positions[mesh.Indices[t]];
            var n = mesh.Normals[mesh.Indices[t]];
            // Normals point out: a step along one leaves the solid, a step against it enters it.
            Assert.True(sculpture.Distance(p + n * 0.004f) > sculpture.Distance(p - n * 0.004f), $"inward normal at {p}");
        }
        MeshAsserts.ClosedAndWoundOutwards(mesh);
        // On the surface, not a fraction of a cell off it as the mean of a cell's crossings lies: a thin leg would dent.
        Assert.All(mesh.Positions, p => Assert.InRange(sculpture.Distance(p), -0.15f * cell, 0.15f * cell));
    }


    // The surface and outline passes cull by winding, so the basic solids, the few-faced balls and merged parts
    // (stretched and turned, like a whisker) must wind as the sculpted ones do.
    public static TheoryData<Mesh> Solids() =>
        [Mesh.Box(0.2f, 0.1f, 0.3f), Mesh.Sphere(0.1f), Mesh.CoarseSphere(0.1f), Mesh.Cylinder(0.1f, 0.3f), Mesh.Cone(0.1f, 0.2f),
            Mesh.Capsule(0.05f, 0.3f), Mesh.Torus(0.2f, 0.05f), Mesh.Cylinder(0.1f, 0.3f) with { Coarse = true },
            Mesh.Cone(0.1f, 0.2f) with { Coarse = true }, Mesh.Capsule(0.05f, 0.3f) with { Coarse = true },
            Mesh.Torus(0.2f, 0.05f) with { Coarse = true }, Facets.Ball(6, 4), Facets.Ball(4, 2), Facets.SoftBox(new(0.3f, 0.1f, 0.2f), 0.02f),
            Mesh.Of(MeshMerge.Combine([new(Facets.Ball(6, 4), Color.White, new(0.1f, 0, 0), new(0, 20, 80), new(0.01f, 0.2f, 0.04f))]))];

    [Theory]
    [MemberData(nameof(Solids))]
    public void The_basic_solids_wind_counter_clockwise_seen_from_outside(Mesh solid)
    {
        var g = MeshGeometry.Build(solid);
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var face = MeshAsserts.FaceNormal(g, t);
            if (face.Length() < 1e-9f) continue;
            Assert.True(Vector3.Dot(face, g.Normals[g.Indices[t]] + g.Normals[g.Indices[t + 1]] + g.Normals[g.Indices[t + 2]]) > 0f, $"triangle {t / 3} of {solid}");
        }
    }

    // A hull pushed out along the normals closes only where no two vertices share a place; the faces stay flat.
    [Theory]
    [InlineData(0.3f, 0.1f, 0.2f, 0.02f)]
    [InlineData(0.5f, 0.025f, 0.36f, 0.01f)]
    public void A_soft_box_is_closed_fills_its_size_and_no_two_of_its_vertices_share_a_place(float x, float y, float z, float bevel)
    {
        var size = new Vector3(x, y, z);
        var g = Facets.SoftBox(size, bevel).Geometry!;

        MeshAsserts.ClosedAndWoundOutwards(g);
        Assert.Equal(44, g.Indices.Count / 3);
        Assert.Equal(g.Positions.Count, g.Positions.Distinct().Count());
        var min = g.Positions.Aggregate(Vector3.Min);
        var max = g.Positions.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(max - min, size) < 1e-6f, $"{min} … {max}");
        // Each vertex lies on the face its normal names, a bevel in from the box's edges.
        for (int i = 0; i < g.Positions.Count; i++)
        {
            var p = g.Positions[i];
            var n = g.Normals[i];
            Assert.Equal(Vector3.Dot(size / 2, Vector3.Abs(n)), Vector3.Dot(p, n), 5);
            var across = Vector3.Abs(p - n * Vector3.Dot(p, n));
            Assert.True(Vector3.Distance(across, (size / 2 - new Vector3(bevel)) * (Vector3.One - Vector3.Abs(n))) < 1e-6f, $"{p} with {n}");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => Facets.SoftBox(size, MathF.Min(x, MathF.Min(y, z)) / 2));
    }

    [Fact]
    public void A_stretched_merged_part_keeps_its_normals_square_to_its_surface()
    {
        var radii = new Vector3(0.005f, 0.1f, 0.02f);
        var g = MeshMerge.Combine([new(Facets.Ball(8, 6), Color.White, Vector3.Zero, default, radii * 2)]);
        for (int i = 0; i < g.Positions.Count; i++)
        {
            // The ellipsoid's gradient, (x / a², y / b², z / c²), is square to its surface.
            var p = g.Positions[i];
            var square = Vector3.Normalize(p / (radii * radii));
            Assert.True(Vector3.Dot(square, g.Normals[i]) > 0.999f, $"normal {g.Normals[i]} at {p}, surface normal {square}");
        }
    }

    [Fact]
    public void A_cat_stays_within_its_vertex_budget()
    {
        for (int n = 1; n <= CatBreeds.Count; n++)
        {
            var p = CatMeshes.For(CatBreeds.Look(n));
            int vertices = new[] { p.Body, p.Head, p.Tail, p.FrontLeg, p.BackLeg }.Sum(m => m.Geometry!.Positions.Count);
            // Enough for a smooth silhouette at card size, few enough for eight cats a frame in software: thinned
            // where flat, a cat keeps about half of its surface nets' vertices.
            Assert.InRange(vertices, 1200, 4500);
            // The far forms, for a cat drawn small, carry about a third of their pieces' vertices (the coarser net
            // has less flat surface left to thin).
            var withFar = new[] { p.Body, p.Head, p.Tail };
            Assert.InRange(withFar.Sum(m => m.Far!.Positions.Count), withFar.Sum(m => m.Geometry!.Positions.Count) / 4, withFar.Sum(m => m.Geometry!.Positions.Count) / 2);
            // The legs, meshed less coarse far away because they are thin, keep more.
            var legs = new[] { p.FrontLeg, p.BackLeg };
            Assert.InRange(legs.Sum(m => m.Far!.Positions.Count), legs.Sum(m => m.Geometry!.Positions.Count) / 3, legs.Sum(m => m.Geometry!.Positions.Count) * 2 / 3);
            Assert.Equal([CatMeshes.Cell, CatMeshes.HeadCell, CatMeshes.LimbCell, CatMeshes.LimbCell, CatMeshes.LimbCell],
                new[] { p.Body, p.Head, p.Tail, p.FrontLeg, p.BackLeg }.Select(m => m.Spacing));
        }
    }

    [Fact]
    public void A_cat_drawn_small_keeps_its_mouth_and_loses_its_whiskers()
    {
        foreach (var n in new[] { 1, 8 })
        {
            var look = CatBreeds.Look(n);
            var face = CatMeshes.For(look).Whiskers;
            var whisker = look.Whisker.ToVector();
            Assert.Contains(face.Geometry!.Colors, c => c.ToVector() == whisker);
            Assert.DoesNotContain(face.Far!.Colors, c => c.ToVector() == whisker);
            Assert.Contains(face.Far!.Colors, c => c.ToVector() == look.Mouth.ToVector());
            // Judged as if its vertices lay two whisker widths apart: gone once a whisker is under about two pixels.
            Assert.Equal(2 * CatSculptures.WhiskerWidth, face.Spacing);
        }
    }
}
