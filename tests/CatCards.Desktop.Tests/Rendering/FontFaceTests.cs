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
        var file = SystemFont.Find(SystemFont.UiFamily);
        Assert.True(file != null, $"the UI font {SystemFont.UiFamily} is not installed (scripts/setup.sh installs it)");
        var data = File.ReadAllBytes(file);
        int[] codepoints = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0xE0)];
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null);
        var atlas = FontFace.Atlas(glyphs, codepoints.Length, size, out var recs);
        try
        {
            float lowest = 0;
            for (int i = 0; i < codepoints.Length; i++)
            {
                var box = recs[i];
                Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= atlas.Width && box.Y + box.Height <= atlas.Height,
                    $"glyph {codepoints[i]:X} at {box.X},{box.Y} {box.Width}x{box.Height} lies outside the {atlas.Width}x{atlas.Height} atlas");
                lowest = MathF.Max(lowest, box.Y + box.Height);
            }
            // Its padding below the lowest glyph, and no empty rows after it.
            Assert.InRange(atlas.Height - lowest, 0, 5);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }
}
