using System.IO.MemoryMappedFiles;
using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering;

// A font rasterised by raylib at one pixel size, with its glyphs copied into managed memory for fast lookup. Of
// raylib's font only the atlas texture is kept: its picture of every glyph and their boxes are not needed once
// copied, and take megabytes over all the sizes.
sealed class FontFace : IGlyphMetrics, IDisposable
{
    // The space raylib's loader leaves around each glyph, so that bilinear filtering never reads a neighbour.
    const int GlyphPadding = 4;

    readonly Texture2D atlas;
    readonly int baseSize;
    readonly bool owned;
    readonly Dictionary<int, int> indexOf = [];
    readonly FontGlyph[] glyphs;
    readonly int fallback;

    unsafe FontFace(Font font, bool owned)
    {
        atlas = font.Texture;
        baseSize = font.BaseSize;
        this.owned = owned;
        glyphs = new FontGlyph[font.GlyphCount];
        float pad = font.GlyphPadding, w = font.Texture.Width, h = font.Texture.Height;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[i] = new FontGlyph(advance, info.OffsetX - pad, info.OffsetY - pad, rec.Width + 2 * pad, rec.Height + 2 * pad,
                new Vector2((rec.X - pad) / w, (rec.Y - pad) / h), new Vector2((rec.X + rec.Width + pad) / w, (rec.Y + rec.Height + pad) / h));
            indexOf.TryAdd(info.Value, i);
        }
        fallback = indexOf.GetValueOrDefault('?');
        if (!owned) return;
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    // Loads the fonts at a pixel size, each with its own share of the characters, into one atlas; raylib's
    // built-in font when none can be read.
    public static unsafe FontFace Load(IReadOnlyList<FontSource> sources, int size, int[][] codepointsBySource)
    {
        var (glyphs, count) = LoadGlyphs(sources, size, codepointsBySource);
        var all = (GlyphInfo*)glyphs;
        if (count == 0) return new FontFace(Raylib.GetFontDefault(), owned: false);
        var atlas = Atlas(all, count, size, out var recs);
        var font = new Font
        {
            BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Glyphs = all, Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, owned: true);
    }

    // Every font's glyphs at a pixel size in one array, their pictures drawn, for raylib's UnloadFontData to free;
    // needs no GPU. Fonts that cannot be read give none.
    internal static unsafe (nint Glyphs, int Count) LoadGlyphs(IReadOnlyList<FontSource> sources, int size, int[][] codepointsBySource)
    {
        var parts = new List<(nint Glyphs, int Count)>();
        for (int i = 0; i < sources.Count && i < codepointsBySource.Length; i++)
        {
            var codepoints = codepointsBySource[i];
            if (codepoints.Length == 0) continue;
            var glyphs = LoadGlyphs(sources[i].File, size, codepoints);
            if (glyphs != null) parts.Add(((nint)glyphs, codepoints.Length));
        }
        int count = parts.Sum(p => p.Count);
        if (count == 0) return (0, 0);
        // The glyphs move into one array, which then owns their pictures; the fonts' own arrays are let go.
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        int at = 0;
        foreach (var (glyphs, n) in parts)
        {
            Buffer.MemoryCopy((void*)glyphs, all + at, (long)(count - at) * sizeof(GlyphInfo), (long)n * sizeof(GlyphInfo));
            Raylib.MemFree((void*)glyphs);
            at += n;
        }
        return ((nint)all, count);
    }

    // The glyphs of the characters in the font file, their pictures drawn; null when the file cannot be read. The
    // file is mapped rather than read: a Chinese font file is megabytes, of which the few glyphs asked for touch
    // only a little.
    static unsafe GlyphInfo* LoadGlyphs(string file, int size, int[] codepoints)
    {
        try
        {
            using var map = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            using var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            try
            {
                fixed (int* cps = codepoints)
                    return Raylib.LoadFontData(data + view.PointerOffset, (int)new FileInfo(file).Length, size, cps, codepoints.Length, FontType.Default);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }
        // An empty file cannot be mapped.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    // The glyphs packed into one picture, with each one's box in it; needs no GPU. Raylib sizes an atlas to a power
    // of two with a fifth to spare and fills it from the top, so that the larger faces' pictures were half empty (the
    // 64 px face 4 MB for 1 MB of glyphs): the glyphs keep their places, and the rows below the last one are cut off.
    internal static unsafe Image Atlas(GlyphInfo* glyphs, int count, int size, out Rectangle* recs)
    {
        Rectangle* boxes = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &boxes, count, size, GlyphPadding, 0);
        float used = 0;
        for (int i = 0; i < count; i++) used = MathF.Max(used, boxes[i].Y + boxes[i].Height + GlyphPadding);
        Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, MathF.Min(atlas.Height, MathF.Ceiling(used))));
        recs = boxes;
        return atlas;
    }

    public int BaseSize => baseSize;

    public uint TextureId => atlas.Id;

    public bool Has(int codepoint) => indexOf.ContainsKey(codepoint);

    public ref readonly FontGlyph Glyph(int codepoint) => ref glyphs[indexOf.TryGetValue(codepoint, out int i) ? i : fallback];

    public float Advance(int codepoint) => Glyph(codepoint).Advance;

    public void Dispose()
    {
        if (owned) Raylib.UnloadTexture(atlas);
    }
}
