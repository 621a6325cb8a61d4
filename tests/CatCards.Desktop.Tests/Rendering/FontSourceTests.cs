/*
 * Checks how characters are shared out among fonts: ParseCharset turns a charset text into ranges,
 * FontSource.Covers looks a character up in them, and FontLibrary.Split gives each character to
 * one font's list, in the order of the fonts.
 */
using CatCards.Desktop.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class FontSourceTests
{
    /// <summary>
    /// The three charsets overlap on purpose of the tests: all have 20-7e, and 4e2d is in both
    /// Symbols and Chinese, so the order of the fonts decides.
    /// </summary>
    static readonly FontSource Latin = new("latin.ttf", FontSource.ParseCharset("20-7e a0-17e 2013-2014"));
    static readonly FontSource Symbols = new("symbols.ttf", FontSource.ParseCharset("20-7e 25b2 25bc 4e2d"));
    static readonly FontSource Chinese = new("chinese.ttf", FontSource.ParseCharset("20-7e 3000-303f 4e00-9fff ff01-ff5e"));

    [Theory]
    [InlineData("20-7e a0-17e", 0x20, true)]
    [InlineData("20-7e a0-17e", 0x7e, true)]
    [InlineData("20-7e a0-17e", 0x7f, false)]
    [InlineData("20-7e a0-17e", 0x17e, true)]
    [InlineData("a0-17e 20-7e", 0x41, true)]
    [InlineData("25b2 4e2d", 0x4e2d, true)]
    [InlineData("25b2 4e2d", 0x4e2e, false)]
    [InlineData("zz 41-40 42", 0x42, true)]
    [InlineData("", 0x41, false)]
    public void Fontconfigs_charset_reads_as_sorted_ranges_and_junk_is_left_out(string charset, int codepoint, bool covered)
    {
        // Ranges are hexadecimal and include both ends. In "zz 41-40 42" the unreadable zz and the
        // backward range are dropped, and 42 still counts.
        Assert.Equal(covered, new FontSource("f.ttf", FontSource.ParseCharset(charset)).Covers(codepoint));
    }

    [Fact]
    public void Each_character_comes_from_the_first_font_that_has_it_and_one_no_font_has_from_the_first()
    {
        int[] codepoints = ['A', 'é', '▲', '中', '猫', '！', 0x1F600];
        var split = FontLibrary.Split(codepoints, [Latin, Symbols, Chinese]);
        Assert.Equal(['A', 'é', 0x1F600], split[0]);
        // 中 is 4e2d, which Chinese covers too, but Symbols comes earlier.
        Assert.Equal(['▲', '中'], split[1]);
        Assert.Equal(['猫', '！'], split[2]);
    }

    [Fact]
    public void Without_fonts_every_character_goes_to_the_built_in_face()
    {
        var split = FontLibrary.Split(['A', '猫'], []);
        // Even with no fonts there is one list, not none.
        Assert.Equal(['A', '猫'], Assert.Single(split));
    }
}
