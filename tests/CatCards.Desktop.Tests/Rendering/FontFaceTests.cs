/*
 * Checks the glyph atlas that FontFace packs from the installed UI fonts at three sizes: each
 * glyph's box must lie inside the image, and the image must end just below the lowest box. The
 * glyphs, boxes and image are native memory, which the test has to free itself.
 */
using CatCards.Desktop.Rendering;
using Raylib_cs;

namespace CatCards.Desktop.Tests.Rendering;

public class FontFaceTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(64)]
    [InlineData(128)]
    public unsafe void A_face_atlas_holds_every_glyph_and_ends_below_the_lowest(int size)
    {
        var sources = SystemFont.UiFonts(_ => { });
        Assert.True(sources.Count > 0, "no UI font is installed (scripts/setup.sh installs them)");
        // The ranges are given as start and count: 0x20 to 0x7E, then 0xA0 to 0x17F, and four
        // Chinese characters.
        int[] codepoints = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0xE0), .. "猫咪卡片".Select(c => (int)c)];
        var (loaded, count) = FontFace.LoadGlyphs(sources, size, FontLibrary.Split(codepoints, sources));
        Assert.True(count > 0);
        var glyphs = (GlyphInfo*)loaded;
        var atlas = FontFace.Atlas(glyphs, count, size, out var recs);
        try
        {
            float lowest = 0;
            for (int i = 0; i < count; i++)
            {
                var box = recs[i];
                Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= atlas.Width && box.Y + box.Height <= atlas.Height,
                    $"glyph {glyphs[i].Value:X} at {box.X},{box.Y} {box.Width}x{box.Height} lies outside the {atlas.Width}x{atlas.Height} atlas");
                lowest = MathF.Max(lowest, box.Y + box.Height);
            }
            // Its padding below the lowest glyph, and no empty rows after it.
            Assert.InRange(atlas.Height - lowest, 0, 5);
        }
        finally
        {
            // In a finally block because a failed assertion throws, and the garbage collector does
            // not free these three.
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
        }
    }
}
