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

    // Loads the font file at a pixel size with the given characters; raylib's built-in font when there is no file
    // or it cannot be read.
    public static FontFace Load(string? file, int size, int[] codepoints)
    {
        if (file != null && Rasterise(file, size, codepoints) is { } font)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return new FontFace(font, owned: true);
        }
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    // What raylib's own loader does, with the atlas cut to its glyphs (see Atlas).
    static unsafe Font? Rasterise(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // No characters asked for means raylib's printable ASCII, as its loader takes them.
        int count = codepoints.Length > 0 ? codepoints.Length : 95;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, codepoints.Length > 0 ? wanted : null, count, FontType.Default);
        if (glyphs == null) return null;
        var atlas = Atlas(glyphs, count, size, out var recs);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return null;
        }
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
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
