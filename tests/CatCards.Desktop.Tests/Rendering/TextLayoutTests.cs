/*
 * Checks where TextLayout breaks lines and how wide it reports them, using a font whose characters
 * all have the same width so that the sums can be done by hand. Update does the work, and Lines
 * then gives ranges into the text with their widths.
 */
using CatCards.Desktop.Rendering;

namespace CatCards.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every character is 10 units wide at font size 10 (20 pixels at the base size of 20).
    sealed class FixedWidth : IGlyphMetrics
    {
        public int BaseSize => 20;
        public float Advance(int codepoint) => 20f;
    }

    static (string[] Lines, float[] Widths) Layout(string text, float width, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Update(text, 10f, width, wrap, new FixedWidth());
        return ([.. layout.Lines.Select(l => text[l.Start..l.End])], [.. layout.Lines.Select(l => l.Width)]);
    }

    /// <summary>
    /// Seven characters take 70 units and fit a width of exactly 70. At 25 only two fit, yet "猫猫，猫"
    /// breaks after the first character, because the comma may not start a line; likewise an
    /// opening bracket may not end one.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 70f, "aaa bbb|ccc")]
    [InlineData("aaa   bbb", 45f, "aaa|bbb")]
    [InlineData("abcdefghij", 45f, "abcd|efgh|ij")]
    [InlineData("ab\ncd", 500f, "ab|cd")]
    [InlineData("a\n\nb", 500f, "a||b")]
    [InlineData("猫猫猫猫", 25f, "猫猫|猫猫")]
    [InlineData("猫猫，猫", 25f, "猫|猫，|猫")]
    [InlineData("猫（猫猫", 25f, "猫|（猫|猫")]
    [InlineData("see 猫猫猫", 55f, "see 猫|猫猫")]
    [InlineData("see 猫猫猫", 45f, "see|猫猫猫")]
    [InlineData("", 100f, "")]
    public void Lines_break_at_spaces_after_CJK_characters_inside_words_too_long_and_at_newlines(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Layout(text, width).Lines);
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["one two three", "four"], Layout("one two three\nfour", 20f, wrap: false).Lines);
    }

    [Fact]
    public void Widths_leave_out_trailing_spaces_and_count_a_surrogate_pair_as_one_character()
    {
        // "ab😀" is four chars but three characters, so 30 units; the spaces after it add nothing.
        Assert.Equal([30f, 20f], Layout("ab😀  \ncd ", 500f).Widths);
    }

    [Fact]
    public void The_layout_is_recomputed_when_the_text_or_width_changes()
    {
        var layout = new TextLayout();
        var metrics = new FixedWidth();
        layout.Update("aaa bbb", 10f, 100f, true, metrics);
        Assert.Single(layout.Lines);

        // The same instance is updated again, so a stale result would still show one line: 70
        // units no longer fit in 40.
        layout.Update("aaa bbb", 10f, 40f, true, metrics);
        Assert.Equal(2, layout.Lines.Count);

        layout.Update("aaa", 10f, 40f, true, metrics);
        Assert.Single(layout.Lines);
    }
}
