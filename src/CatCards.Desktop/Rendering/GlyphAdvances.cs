using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// The advances of the UI fonts' characters at one size, read from the font files without a GPU: what laying out a
// text needs, for checks that run without a window. The advances are the ones the drawn faces use.
sealed class GlyphAdvances : IGlyphMetrics
{
    readonly Dictionary<int, float> advances = [];

    unsafe GlyphAdvances(IReadOnlyList<FontSource> sources, int size, int[][] codepointsBySource)
    {
        BaseSize = size;
        var (loaded, count) = FontFace.LoadGlyphs(sources, size, codepointsBySource);
        var glyphs = (GlyphInfo*)loaded;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            advances.TryAdd(g.Value, g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width);
        }
        if (count > 0) Raylib.UnloadFontData(glyphs, count);
    }

    // The advances at the layout size of every character in <paramref name="codepoints"/>.
    public static GlyphAdvances Load(IReadOnlyList<FontSource> sources, IEnumerable<int> codepoints) =>
        new(sources, FontLibrary.LayoutSize, FontLibrary.Split(codepoints.Distinct().Order(), sources));

    public int BaseSize { get; }

    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    public float Advance(int codepoint) => advances.GetValueOrDefault(codepoint);
}
