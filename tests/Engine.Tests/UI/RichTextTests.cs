/*
 * Pins down the colour markup by parsing short strings into runs and comparing each run's text and
 * colour, where a null colour means that no tag is in force. Further cases show that anything
 * other than a valid colour tag stays visible as typed, and that escaped names survive Parse and
 * Unescape unchanged inside a coloured line. The last test goes through TextLabel.Runs instead of
 * the parser.
 */
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Reads_named_and_hex_colours_and_nesting()
    {
        var runs = RichText.Parse("a<color=red>b<color=#C8B30D>c</color>d</color>e");
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, runs.Select(r => r.Text));
        Assert.Null(runs[0].Color);
        Assert.Equal(Red, runs[1].Color);
        Assert.Equal(Color.FromBytes(0xC8, 0xB3, 0x0D), runs[2].Color);
        Assert.Equal(Red, runs[3].Color);
        Assert.Null(runs[4].Color);
    }

    /// <summary>
    /// A valid tag that is left open colours to the end and is hidden, but an opening tag that is
    /// rejected takes its closing tag with it: both then show as text.
    /// </summary>
    [Theory]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>")]
    [InlineData("</color>x", "</color>x")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("<color=red>open to the end", "open to the end")]
    [InlineData("<b>bold is not ours</b>", "<b>bold is not ours</b>")]
    [InlineData("a < b & c > d", "a < b & c > d")]
    public void What_is_not_a_colour_tag_shows_literally(string text, string shown)
    {
        Assert.Equal(shown, RichText.Plain(text));
    }

    [Theory]
    [InlineData("<color=red>x</color>")]
    [InlineData("&lt;color=red&gt;")]
    [InlineData("Tom & Jerry <3")]
    [InlineData("&amp;")]
    [InlineData("")]
    public void Escaped_peer_text_shows_exactly_as_typed_and_colours_nothing(string nickname)
    {
        var line = "<color=blue>" + RichText.Escape(nickname) + "</color> joined";
        var runs = RichText.Parse(line);
        Assert.Equal(nickname + " joined", string.Concat(runs.Select(r => r.Text)));
        // The filter drops the uncoloured tail, so the runs that remain must be blue. For the
        // empty nickname only the joined text above says anything.
        Assert.All(runs.Where(r => r.Text != " joined"), r => Assert.Equal(new Color(0, 0, 1), r.Color));
        Assert.Equal(nickname, RichText.Unescape(RichText.Escape(nickname)));
    }

    [Fact]
    public void An_escaped_closing_tag_cannot_end_the_line_colour()
    {
        // Were the escaped tag read as markup, the red would end before x and the real closing tag
        // would show literally.
        var runs = RichText.Parse("<color=red>" + RichText.Escape("</color>x") + "</color>");
        Assert.Single(runs);
        Assert.Equal("</color>x", runs[0].Text);
        Assert.Equal(Red, runs[0].Color);
    }

    [Fact]
    public void A_label_with_rich_text_off_shows_tags()
    {
        var label = new TextLabel { Text = "<color=red>x</color>", RichText = false };
        Assert.Equal("<color=red>x</color>", Assert.Single(label.Runs()).Text);
    }
}
