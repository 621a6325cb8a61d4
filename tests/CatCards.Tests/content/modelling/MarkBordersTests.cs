using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content.Modelling;

public class MarkBordersTests
{
    const float Cell = 0.014f;
    static readonly Color Fur = Color.Hex("#8090A0"), Stripe = Color.Hex("#402010"), Spot = Color.Hex("#F0F0F0");

    // A ball with a thin stripe round it a cell wide (narrower than the thinned mesh's triangles), a spot marked over
    // the stripe, and soft paint underneath that must stay soft.
    static Sculpture Marked() => new Sculpture()
        .Add(SdfPart.Ellipsoid(Vector3.Zero, new(0.1f, 0.08f, 0.09f), Fur, 0f))
        .Paint(SdfPart.Ellipsoid(new(0, 0.1f, 0), new(0.2f, 0.04f, 0.2f), Color.Hex("#607080"), 0.04f))
        .Mark(SdfPart.Ellipsoid(Vector3.Zero, new(0.2f, 0.007f, 0.2f), Stripe, 0f, new(0, 0, 25)))
        .Mark(SdfPart.Ellipsoid(new(0.03f, 0.02f, 0.09f), new(0.03f, 0.03f, 0.03f), Spot, 0f));

    static MeshGeometry Meshed(Sculpture sculpture, float cell) =>
        MarkBorders.Cut(MeshSimplifier.Simplify(SurfaceNets.Mesh(sculpture, cell), Sculpted.ToleranceCells * cell), sculpture);

    static bool Same(Color a, Color b) => a.ToVector() == b.ToVector();

    // Which mark a colour is: 0 none, 1 the stripe, 2 the spot.
    static int MarkOf(Color c) => Same(c, Spot) ? 2 : Same(c, Stripe) ? 1 : 0;

    [Theory]
    [InlineData(Cell)]
    [InlineData(Cell * 2)]
    public void A_mark_ends_on_a_line_and_no_triangle_fades_across_it(float cell)
    {
        var sculpture = Marked();
        var mesh = Meshed(sculpture, cell);
        var marks = sculpture.Marks;
        int striped = 0, spotted = 0, missed = 0;
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            int mark = MarkOf(mesh.Colors[mesh.Indices[t]]);
            Assert.True(mark == MarkOf(mesh.Colors[mesh.Indices[t + 1]]) && mark == MarkOf(mesh.Colors[mesh.Indices[t + 2]]), $"triangle {t / 3} fades across a border");
            // A marked triangle lies inside its mark; an unmarked one outside, but for bits of the stripe that pass
            // between the corners of a triangle wider than it.
            var middle = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            bool inSpot = marks[1].Distance(middle) < 0f, inStripe = marks[0].Distance(middle) < 0f;
            switch (mark)
            {
                case 2: spotted++; Assert.True(inSpot, $"spot outside the spot at {middle}"); break;
                case 1: striped++; Assert.True(inStripe && !inSpot, $"stripe outside the stripe at {middle}"); break;
                default: if (inSpot || inStripe) missed++; break;
            }
        }
        Assert.True(striped > 20 && spotted > 10, $"{striped} striped and {spotted} spotted triangles");
        // At twice the cell the stripe is half a cell wide, and the far form may lose bits of it.
        Assert.True(missed < striped / (cell > Cell ? 1 : 5), $"{missed} triangles missed the stripe, {striped} kept it");
    }

    [Fact]
    public void Cutting_keeps_the_surface_closed_and_doubles_only_the_border()
    {
        var sculpture = Marked();
        var thin = MeshSimplifier.Simplify(SurfaceNets.Mesh(sculpture, Cell), Sculpted.ToleranceCells * Cell);
        var cut = MarkBorders.Cut(thin, sculpture);

        // Welded where copies share a place, the surface is closed as before, and the soft paint keeps its fade.
        var places = cut.Positions.Distinct().ToList();
        var place = places.Select((p, i) => (p, i)).ToDictionary(x => x.p, x => (ushort)x.i);
        var welded = MeshGeometry.From(places, places.Select(_ => Vector3.UnitY), [], cut.Indices.Select(i => place[cut.Positions[i]]));
        MeshAsserts.Closed(welded);
        Assert.InRange(welded.Positions.Count, thin.Positions.Count, thin.Positions.Count * 2);
        Assert.InRange(cut.Positions.Count - welded.Positions.Count, 20, welded.Positions.Count / 2);
        Assert.True(cut.Colors.Select(c => c.ToVector()).Distinct().Count() > 4, "the soft paint still fades");
    }

    [Fact]
    public void A_sculpture_without_marks_is_left_as_it_was()
    {
        var plain = new Sculpture().Add(SdfPart.Ellipsoid(Vector3.Zero, new(0.1f, 0.08f, 0.09f), Fur, 0f));
        var mesh = SurfaceNets.Mesh(plain, Cell);

        Assert.Same(mesh, MarkBorders.Cut(mesh, plain));
    }

    public static TheoryData<Vector3, bool> CarvedPoints() => new()
    {
        { new(0, 0, 0.085f), false }, // in the hollow, once inside the ball
        { new(0, 0, 0.03f), true },   // below the hollow's floor
        { new(0, 0, -0.09f), true },  // the far side
        { new(0.08f, 0, 0), true },   // beside it
    };

    [Theory]
    [MemberData(nameof(CarvedPoints))]
    public void A_carved_hollow_opens_the_solid_where_it_reaches(Vector3 p, bool inside)
    {
        var cup = new Sculpture()
            .Add(SdfPart.Ellipsoid(Vector3.Zero, new(0.1f, 0.1f, 0.1f), Fur, 0f))
            .Carve(SdfPart.Ellipsoid(new(0, 0, 0.1f), new(0.05f, 0.05f, 0.05f), Fur, 0.005f));

        Assert.Equal(inside, cup.Distance(p) < 0f);
        MeshAsserts.ClosedAndWoundOutwards(SurfaceNets.Mesh(cup, Cell));
    }
}
