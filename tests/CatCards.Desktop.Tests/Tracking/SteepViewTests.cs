using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Tests.Tracking;

public sealed class SteepViewTests
{
    // Quads for art 100 x 140 (aspect 1.4), corners clockwise from the top left as fits give them.
    public static TheoryData<string, Point2f[], bool> Quads => new()
    {
        { "squashed to a fifth of its height, as seen from 78°", [new(0, 0), new(100, 0), new(100, 28), new(0, 28)], true },
        { "a far edge a sixth of the near one", [new(45, 0), new(55, 0), new(100, 60), new(0, 60)], true },
        { "mirrored", [new(100, 0), new(0, 0), new(0, 28), new(100, 28)], false },
        { "folded", [new(0, 0), new(100, 0), new(0, 28), new(100, 28)], false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_refused_quad_counts_as_steep_only_when_it_is_a_real_foreshortened_view(string what, Point2f[] quad, bool steep)
    {
        Assert.False(CardShape.IsPlausible(quad, new Size(640, 480), 1.4), what);
        Assert.Equal(steep, CardShape.IsSteepView(quad, 1.4));
    }
}
