/*
 * Pins down how markup becomes styled runs, and which text is left alone because it is no valid
 * tag. Parsed runs are flattened into one string, so a case compares text, colour, size and
 * boldness at once. Malformed input is checked through StripTags, which returns just the
 * characters shown.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class TextMarkupTests
{
    // Each run written as text|colour|size|bold, with - for "the text's own".
    [Theory]
    [InlineData("plain", "plain|-|-|-")]
    [InlineData("<color=#00f3ff><size=26>37</size></color><color=#FFFFFF><size=20>/</size></color>",
        "37|00F3FFFF|26|- ; /|FFFFFFFF|20|-")]
    [InlineData("a<b>b<color=#11223344>c</color>d</b>e", "a|-|-|- ; b|-|-|b ; c|11223344|-|b ; d|-|-|b ; e|-|-|-")]
    [InlineData("<size=30>x<size=12>y</size>z</size>", "x|-|30|- ; y|-|12|- ; z|-|30|-")]
    [InlineData("<color=red>r</color>", "r|FF0000FF|-|-")]
    [InlineData("<COLOR=\"#0000ff\">q</color>", "q|0000FFFF|-|-")]
    [InlineData("<size=20>open to the end", "open to the end|-|20|-")]
    public void Tags_style_their_runs(string text, string expected)
    {
        Assert.Equal(expected, Describe(TextMarkup.Parse(text)));
    }

    /// <summary>
    /// In "&lt;b&gt;&lt;size=20&gt;x&lt;/b&gt;&lt;/size&gt;" the innermost open tag is size, so
    /// &lt;/b&gt; stays as text and &lt;/size&gt; closes normally, leaving "x&lt;/b&gt;".
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>", "<i>x</i>")] // unknown tag
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>")] // bad colour: both tags stay
    [InlineData("<color=#GGHHII>x", "<color=#GGHHII>x")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("<size=-4>x", "<size=-4>x")]
    [InlineData("<b=1>x", "<b=1>x")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("5 <3", "5 <3")]
    [InlineData("x</b>", "x</b>")] // closes nothing
    [InlineData("<b><size=20>x</b></size>", "x</b>")] // </b> does not close the innermost tag, </size> does
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("Score：<b>12</b>", "Score：12")]
    public void Text_that_is_not_a_well_formed_tag_shows_as_written(string text, string shown)
    {
        Assert.Equal(shown, TextMarkup.StripTags(text));
    }

    [Fact]
    public void Mismatched_close_leaves_the_style_open()
    {
        List<TextRun> runs = TextMarkup.Parse("<b><size=20>x</b>y</size>z");
        // The stray </b> joins the text of the size 20 run without splitting it. Bold was not
        // closed, so z is still bold after </size>.
        Assert.Equal("x</b>y|-|20|b ; z|-|-|b", Describe(runs));
    }

    /// <summary>
    /// A null colour or size prints as "-". The invariant culture keeps a decimal comma out of
    /// sizes on machines with other regional settings.
    /// </summary>
    private static string Describe(List<TextRun> runs) => string.Join(" ; ", runs.Select(r =>
        $"{r.Text}|{(r.Color is { } c ? Hex(c) : "-")}|{(r.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}|{(r.Bold ? "b" : "-")}"));

    /// <summary>
    /// Rounding before the cast matters: a channel that lands just under a whole number after × 255
    /// would otherwise be cut to the value below.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}
