/*
 * Checks the painter's shapes by reading single pixels: coverage at edges, scaling, blending,
 * polygon filling, gradients and thin lines. Each test paints into a new bitmap, whose pixels
 * start out transparent, and looks up the results with At. Positions are in design units, which
 * the painter's scale turns into pixels, and pixel (x, y) has its centre half a pixel further on.
 * That half pixel decides the values expected along edges.
 */
using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content;

public class PainterTests
{
    /// <summary>
    /// Four bytes a pixel, row by row. There is no check on x, so one beyond the width would read
    /// from the next row.
    /// </summary>
    static (byte R, byte G, byte B, byte A) At(Bitmap b, int x, int y)
    {
        int i = (y * b.Width + x) * 4;
        return (b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2], b.Pixels[i + 3]);
    }

    [Fact]
    public void A_circle_is_solid_inside_clear_outside_and_partly_covered_on_its_edge()
    {
        var b = new Bitmap(64, 64);
        // A radius of 20.5 about 32 puts the edges at 11.5 and 52.5: row 14 lies inside, row 53
        // outside, and the centre of column 52 right on the edge.
        new Painter(b).Circle(new Vector2(32, 32), 20.5f, Color.White);
        Assert.Equal((255, 255, 255, 255), At(b, 32, 32));
        Assert.Equal((255, 255, 255, 255), At(b, 32, 14));
        Assert.Equal(0, At(b, 2, 2).A);
        Assert.Equal(0, At(b, 32, 53).A);
        // The edge runs through the centre of the pixel at (52, 32): about half covered.
        Assert.InRange(At(b, 52, 32).A, 90, 165);
    }

    [Fact]
    public void Scale_turns_design_units_into_pixels()
    {
        var small = new Bitmap(32, 32);
        var large = new Bitmap(64, 64);
        // The square runs from 16 to 48 design units, so at half scale it covers pixels 8 to 23.
        // Checking 8 and 7 pins its edge to the pixel.
        new Painter(small, 0.5f).RoundRect(new Vector2(16, 16), new Vector2(32, 32), 0, Color.Black);
        new Painter(large, 1f).RoundRect(new Vector2(16, 16), new Vector2(32, 32), 0, Color.Black);
        Assert.Equal(255, At(small, 8, 8).A);
        Assert.Equal(0, At(small, 7, 7).A);
        Assert.Equal(255, At(large, 16, 16).A);
        Assert.Equal(0, At(large, 15, 15).A);
    }

    [Fact]
    public void Shapes_blend_over_what_is_there()
    {
        var b = new Bitmap(8, 8);
        var p = new Painter(b);
        p.Clear(new Color(0, 0, 1));
        p.RoundRect(Vector2.Zero, new Vector2(8, 8), 0, new Color(1, 0, 0, 0.5f));
        // Half of 255 is 127.5, rounded up to 128 for both red and blue; the opaque ground keeps
        // alpha at 255.
        Assert.Equal((128, 0, 128, 255), At(b, 4, 4));
    }

    [Fact]
    public void A_polygon_fills_its_inside_even_a_concave_one()
    {
        var b = new Bitmap(100, 100);
        // An arrow-head notch: the notch at the right is outside.
        new Painter(b).Polygon([new(10, 10), new(90, 10), new(50, 50), new(90, 90), new(10, 90)], Color.White);
        // The notch's upper edge follows x + y = 100. At x = 80 it is at y = 20, so row 14 is in
        // the upper arm and row 50 in the notch, which a filled outer hull would cover.
        Assert.Equal(255, At(b, 20, 50).A);
        Assert.Equal(0, At(b, 80, 50).A);
        Assert.Equal(255, At(b, 80, 14).A);
    }

    [Fact]
    public void A_linear_gradient_runs_from_one_colour_to_the_other_and_stays_flat_beyond_its_ends()
    {
        var b = new Bitmap(100, 10);
        var paint = Paint.Linear(new Vector2(20, 0), Color.Black, new Vector2(80, 0), Color.White);
        new Painter(b).RoundRect(Vector2.Zero, new Vector2(100, 10), 0, paint);
        Assert.Equal(0, At(b, 5, 5).R);
        // The centre of pixel 50 is (50.5 - 20) / 60, about 0.51, of the way along, near 130; the
        // range leaves room for rounding.
        Assert.InRange(At(b, 50, 5).R, 120, 136);
        Assert.Equal(255, At(b, 95, 5).R);
    }

    [Fact]
    public void Thin_strokes_survive_the_tile_culling()
    {
        var b = new Bitmap(64, 64);
        new Painter(b).Line(new Vector2(3, 60), new Vector2(61, 5), 1.5f, Color.White);
        int covered = 0;
        for (int x = 4; x < 60; x++)
        {
            int column = 0;
            for (int y = 0; y < 64; y++) column += At(b, x, y).A;
            // Adds up a whole column, because a thin slanting line spreads its cover over several
            // partly filled pixels.
            if (column > 200) covered++;
        }
        // Columns 4 to 59 make 56, all within the line's ends at 3 and 61, so a single gap in the
        // line fails the test.
        Assert.Equal(56, covered);
    }
}
