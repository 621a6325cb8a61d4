using CatCards.Desktop.Rendering;
using OpenCvSharp;
using Raylib_cs;

namespace CatCards.Desktop.Cards;

// Writes a line of text onto card art in the UI's fonts, for the characters OpenCV's own font lacks: the Chinese
// names. Only the line's own characters are rasterised, once each.
static class PrintedLine
{
    static readonly Lazy<IReadOnlyList<FontSource>> Fonts = new(() => SystemFont.UiFonts(_ => { }));

    /// <summary>The width <paramref name="text"/> takes with its line <paramref name="pixelSize"/> high.</summary>
    public static int Width(string text, int pixelSize) => Lay(null, text, default, pixelSize, default);

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="centre"/>, its line <paramref name="pixelSize"/> high.</summary>
    public static void Draw(Mat art, string text, Point centre, int pixelSize, Scalar ink) => Lay(art, text, centre, pixelSize, ink);

    // Measures the text, and draws it too when given the art; returns its width.
    static unsafe int Lay(Mat? art, string text, Point centre, int pixelSize, Scalar ink)
    {
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        var (loaded, count) = FontFace.LoadGlyphs(Fonts.Value, pixelSize, FontLibrary.Split(codepoints, Fonts.Value));
        if (count == 0) return 0;
        var glyphs = (GlyphInfo*)loaded;
        try
        {
            var index = new Dictionary<int, int>();
            for (int i = 0; i < count; i++) index.TryAdd(glyphs[i].Value, i);
            int width = 0;
            foreach (var rune in text.EnumerateRunes())
                if (index.TryGetValue(rune.Value, out int i)) width += glyphs[i].AdvanceX;
            if (art == null) return width;
            int x = centre.X - width / 2, top = centre.Y - pixelSize / 2;
            foreach (var rune in text.EnumerateRunes())
            {
                if (!index.TryGetValue(rune.Value, out int i)) continue;
                var g = glyphs[i];
                Blend(art, g.Image, new Point(x + g.OffsetX, top + g.OffsetY), ink);
                x += g.AdvanceX;
            }
            return width;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, count);
        }
    }

    // Lays a glyph's coverage (one byte a pixel) over the art in the ink colour.
    static unsafe void Blend(Mat art, Image glyph, Point at, Scalar ink)
    {
        var coverage = (byte*)glyph.Data;
        if (coverage == null) return;
        for (int y = 0; y < glyph.Height; y++)
            for (int x = 0; x < glyph.Width; x++)
            {
                int a = coverage[y * glyph.Width + x], px = at.X + x, py = at.Y + y;
                if (a == 0 || px < 0 || py < 0 || px >= art.Width || py >= art.Height) continue;
                var under = art.At<Vec3b>(py, px);
                art.Set(py, px, new Vec3b(Mix(under.Item0, ink.Val0, a), Mix(under.Item1, ink.Val1, a), Mix(under.Item2, ink.Val2, a)));
            }
    }

    static byte Mix(byte under, double over, int alpha) => (byte)((under * (255 - alpha) + over * alpha) / 255);
}
