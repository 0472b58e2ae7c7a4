/*
 * Checks how text is broken into lines and placed in a box, using made-up letter widths so that
 * the expected numbers can be worked out by hand. Lines runs TextLayout.BreakLines and turns the
 * resulting ranges back into strings, also handing out the raw lines for tests of their width. The
 * placement tests need no text, only the sizes of the box, line and block.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public class TextLayoutTests
{
    /// <summary>Every letter 10 px wide, a space 5 px, line feeds nothing.</summary>
    private readonly struct Mono : IGlyphMetrics
    {
        public float Advance(char c) => c switch
        {
            ' ' => 5f,
            '\n' or '\r' => 0f,
            _ => 10f,
        };
    }

    /// <summary>
    /// A line is a start and length into the text, not a copy. Trailing spaces are trimmed here, so
    /// the tests hold whether or not a range covers them.
    /// </summary>
    private static List<string> Lines(string text, float width, out List<TextLine> lines)
    {
        lines = new List<TextLine>();
        TextLayout.BreakLines(text.AsSpan(), width, new Mono(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd(' ')).ToList();
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        var lines = Lines("alpha beta\ngamma", float.PositiveInfinity, out var raw);

        Assert.Equal(["alpha beta", "gamma"], lines);
        // Nine letters and one space make 9 * 10 + 5 = 95.
        Assert.Equal(95f, raw[0].Width);
    }

    /// <summary>
    /// "aaa bbb" is 65 wide, so it fits into 75 but not into 60. Empty text still gives one empty
    /// line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 60f, new[] { "aaa", "bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 115f, new[] { "aaa bbb ccc" })]   // exactly fits: no break
    [InlineData("aaaaaaa", 30f, new[] { "aaa", "aaa", "a" })]    // a word wider than the box breaks between letters
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]        // empty lines stay
    [InlineData("aa    bb", 30f, new[] { "aa", "bb" })]         // spaces at a break belong to neither line
    [InlineData("", 100f, new[] { "" })]
    public void Wrapping_breaks_greedily_at_spaces(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width, out _));

    [Fact]
    public void Line_width_leaves_out_trailing_spaces()
    {
        Lines("aaa   ", float.PositiveInfinity, out var raw);

        // The three trailing spaces would have made it 45.
        Assert.Equal(30f, raw[0].Width);
    }

    [Fact]
    public void A_box_narrower_than_a_letter_still_shows_one_letter_per_line()
    {
        // Each line has to take at least one letter even if it does not fit, or breaking would
        // never move forward.
        Assert.Equal(["a", "b", "c"], Lines("abc", 4f, out _));
    }

    /// <summary>
    /// Centring adds half the free space, 100 + (100 - 20) / 2 = 140 and 200 + (80 - 30) / 2 = 225;
    /// right and lower add all of it, giving 180 and 250.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 200f)]
    [InlineData(TextAnchor.UpperCenter, 140f, 200f)]
    [InlineData(TextAnchor.UpperRight, 180f, 200f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 225f)]
    [InlineData(TextAnchor.MiddleCenter, 140f, 225f)]
    [InlineData(TextAnchor.MiddleRight, 180f, 225f)]
    [InlineData(TextAnchor.LowerLeft, 100f, 250f)]
    [InlineData(TextAnchor.LowerCenter, 140f, 250f)]
    [InlineData(TextAnchor.LowerRight, 180f, 250f)]
    public void Alignment_places_lines_and_block_inside_the_box(TextAnchor anchor, float x, float y)
    {
        // box (100, 200, 100 x 80), a line 20 wide, a block 30 high
        Assert.Equal(x, TextLayout.LineX(anchor, 100f, 100f, 20f));
        Assert.Equal(y, TextLayout.BlockY(anchor, 200f, 80f, 30f));
    }

    /// <summary>
    /// The height is (lines - 1) * 50 + 40, so three lines give 140. No lines must give 0, not the
    /// -10 of the formula.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 40f)]
    [InlineData(3, 140f)]
    public void A_block_counts_full_line_advances_then_one_glyph_band(int lines, float height) =>
        Assert.Equal(height, TextLayout.BlockHeight(lines, 50f, 40f));
}
