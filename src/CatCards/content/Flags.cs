using System.Numerics;
using CatCards.Engine.Rendering;
using CatCards.Words;

namespace CatCards.Content;

/// <summary>The flag of each language, as the language button shows it, drawn once per process at 3 : 2.</summary>
public static class Flags
{
    const int Width = 240, Height = 160;

    static readonly Sprite English = new("flag-en", () => Draw(60, p =>
    {
        // The crosses of the Union Flag on its blue, in a 60 x 40 design box.
        p.Clear(Color.Hex("#012169"));
        var white = Color.White;
        var red = Color.Hex("#C8102E");
        p.Line(new Vector2(0, 0), new Vector2(60, 40), 8, white);
        p.Line(new Vector2(60, 0), new Vector2(0, 40), 8, white);
        p.Line(new Vector2(0, 0), new Vector2(60, 40), 2.6f, red);
        p.Line(new Vector2(60, 0), new Vector2(0, 40), 2.6f, red);
        p.Line(new Vector2(30, -1), new Vector2(30, 41), 12, white);
        p.Line(new Vector2(-1, 20), new Vector2(61, 20), 12, white);
        p.Line(new Vector2(30, -1), new Vector2(30, 41), 7, red);
        p.Line(new Vector2(-1, 20), new Vector2(61, 20), 7, red);
    }));

    static readonly Sprite Chinese = new("flag-zh", () => Draw(30, p =>
    {
        // The five yellow stars on red, in a 30 x 20 design box; the four small stars point at the big one.
        p.Clear(Color.Hex("#EE1C25"));
        var yellow = Color.Hex("#FFDE00");
        var big = new Vector2(5, 5);
        Star(p, big, 3f, -MathF.PI / 2f, yellow);
        foreach (var small in (ReadOnlySpan<Vector2>)[new(10, 2), new(12, 4), new(12, 7), new(10, 9)])
        {
            var toBig = big - small;
            Star(p, small, 1f, MathF.Atan2(toBig.Y, toBig.X), yellow);
        }
    }));

    /// <summary>The flag of <paramref name="language"/>.</summary>
    public static Sprite Of(Language language) => language == Language.Chinese ? Chinese : English;

    static Bitmap Draw(float designWidth, Action<Painter> draw)
    {
        var bitmap = new Bitmap(Width, Height);
        draw(new Painter(bitmap, Width / designWidth));
        return bitmap;
    }

    // A five-pointed star with its first point at angle <paramref name="pointing"/> (radians, y down).
    static void Star(Painter p, Vector2 centre, float radius, float pointing, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.382f;
            float a = pointing + MathF.PI * i / 5f;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Polygon(corners, color);
    }
}
