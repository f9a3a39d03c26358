namespace Fletchwood.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private static readonly IFontMetrics Metrics = ApproximateFontMetrics.Instance;

    /// <summary>
    /// The box starts at 0,0, so its right edge is x = width and its top edge y = height; expected
    /// positions are measured from those edges.
    /// </summary>
    private static TextLayoutResult Lay(string text, float width, float height = 1000f, TextAnchor alignment = TextAnchor.UpperLeft,
        TextWrap wrap = TextWrap.Wrap, TextVerticalOverflow overflow = TextVerticalOverflow.Overflow) =>
        TextLayout.Layout(TextMarkup.Parse(text), new TextSettings(new Rect(0f, 0f, width, height), 10f, alignment, wrap, overflow, 1f, false), Metrics);

    // The laid-out lines as text, read back from the glyph baselines.
    private static string[] Lines(TextLayoutResult layout) => layout.Glyphs
        .GroupBy(g => MathF.Round(g.Baseline.Y, 2))
        .OrderByDescending(g => g.Key)
        .Select(g => string.Concat(g.OrderBy(x => x.Baseline.X).Select(x => char.ConvertFromUtf32(x.Codepoint))))
        .ToArray();

    /// <summary>
    /// Two cases traced: "射中10" needs 20 + 10.4 = 30.4, over 30, so both digits move down together.
    /// "Hit 靶心" needs 38.1 and would fit in 40, but the mark brings it to 48.1 and may not start a
    /// line, so 心 goes down with it.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 30f, "aaa|bbb|ccc")]
    [InlineData("aaa bbb ccc", 34f, "aaabbb|ccc")]
    [InlineData("aaa bbb ccc", 1000f, "aaabbbccc")]
    [InlineData("abcdefghij", 26f, "abcde|fghij")] // a word wider than the box breaks inside
    [InlineData("一二三四五", 25f, "一二|三四|五")]
    [InlineData("一二。三", 20f, "一|二。|三")] // a full stop never starts a line
    [InlineData("（一）二", 30f, "（一）|二")]
    [InlineData("一（二", 20f, "一|（二")] // an opening bracket never ends one
    [InlineData("射中10环", 30f, "射中|10环")] // digits stay together
    [InlineData("Hit 靶心！", 40f, "Hit靶|心！")] // the mark takes the character before it along
    public void Lines_wrap_between_words_and_between_Chinese_characters(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(Lay(text, width)).Select(l => l.Replace(" ", "")).ToArray()
            .Where(l => l.Length > 0).ToArray());
    }

    [Fact]
    public void A_space_that_overflows_hangs_past_the_edge_instead_of_breaking_early()
    {
        // "aaa bbb" = 15.6 + 2.5 + 15.6 = 33.7; at 34 the following space hangs and "ccc" moves down.
        Assert.Equal(new[] { "aaabbb", "ccc" }, Lines(Lay("aaa bbb ccc", 34f)));
        // One unit narrower, "aaa bbb" at 33.7 no longer fits, and neither does "bbb ccc", so
        // three lines come out.
        Assert.Equal(new[] { "aaa", "bbb", "ccc" }, Lines(Lay("aaa bbb ccc", 33f)));
    }

    [Fact]
    public void Newlines_break_and_empty_lines_keep_their_height()
    {
        TextLayoutResult layout = Lay("a\n\nb", 100f);
        Assert.Equal(3, layout.LineCount);
        float[] baselines = layout.Glyphs.Select(g => g.Baseline.Y).ToArray();
        // The empty line has no glyph, so the two baselines found are a and b, two line heights
        // (24) apart.
        Assert.Equal(2 * Metrics.LineHeight(10f), baselines[0] - baselines[1], 3);
        Assert.Equal(3 * Metrics.LineHeight(10f), layout.Extent.Y, 3);
    }

    /// <summary>
    /// "ab" is 10.4 wide: centred in 100 it starts at 44.8, right-aligned at 89.6. A middle line
    /// has its top half a line height above the box's centre, at 506.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1000f)]
    [InlineData(TextAnchor.UpperCenter, 50f - 10.4f / 2f, 1000f)]
    [InlineData(TextAnchor.MiddleRight, 100f - 10.4f, 500f + 6f)]
    [InlineData(TextAnchor.LowerCenter, 50f - 10.4f / 2f, 12f)]
    public void Alignment_places_the_line_in_the_box(TextAnchor alignment, float x, float lineTop)
    {
        TextLayoutResult layout = Lay("ab", 100f, 1000f, alignment);
        PlacedGlyph first = layout.Glyphs[0];
        Assert.Equal(x, first.Baseline.X, 3);
        // Line height 12 at size 10, ascent 8.8 and descent 1.2 centred in it: the baseline is 9.8 below the top.
        Assert.Equal(lineTop - 9.8f, first.Baseline.Y, 3);
    }

    [Fact]
    public void Mixed_sizes_share_one_baseline()
    {
        TextLayoutResult layout = Lay("<color=#00f3ff><size=26>37</size></color><color=#FFFFFF><size=20>/</size></color><color=#FFFFFF><size=20>80</size></color>", 500f);
        Assert.Equal(5, layout.Glyphs.Count);
        // Distinct compares the floats exactly, so even a tiny baseline shift between sizes fails.
        Assert.Single(layout.Glyphs.Select(g => g.Baseline.Y).Distinct());
        Assert.Equal(new float[] { 26, 26, 20, 20, 20 }, layout.Glyphs.Select(g => g.Size));
    }

    /// <summary>
    /// Only whole lines of 12 count: 24 holds two, 23 just one.
    /// </summary>
    [Theory]
    [InlineData(30f, 2)]
    [InlineData(24f, 2)]
    [InlineData(23f, 1)]
    [InlineData(1f, 1)] // the first line always shows
    public void Truncation_leaves_out_the_lines_that_do_not_fit(float height, int visible)
    {
        TextLayoutResult layout = Lay("a\nb\nc", 100f, height, overflow: TextVerticalOverflow.Truncate);
        // LineCount still includes the lines cut off; only VisibleLineCount and the glyphs shrink.
        Assert.Equal(3, layout.LineCount);
        Assert.Equal(visible, layout.VisibleLineCount);
        Assert.Equal(visible, layout.Glyphs.Count);
    }

    [Fact]
    public void Overflow_without_wrapping_keeps_one_long_line()
    {
        TextLayoutResult layout = Lay("aaa bbb ccc", 10f, wrap: TextWrap.Overflow);
        Assert.Equal(1, layout.LineCount);
        // The line is 3 × 15.6 + 2 × 2.5 = 51.8 wide, and the extent reports that rather than the
        // box's 10.
        Assert.True(layout.Extent.X > 10f);
    }
}
