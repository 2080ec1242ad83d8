/*
 * Checks how parsed runs are broken into lines at a given width. The measurer makes each character
 * one unit wide, so widths can be counted by hand, and text always passes through RichText.Parse
 * first, which lets the tests check that colours and breaks do not disturb each other.
 */
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class TextLayoutTests
{
    // One unit per character at size 1, so widths are character counts.
    private static readonly ApproximateTextMeasurer Mono = new() { Advance = 1f };

    /// <summary>
    /// Drops colours and widths and keeps only each line's text, for tests that care about break
    /// positions alone.
    /// </summary>
    private static List<string> Lines(string text, float width) =>
        TextLayout.Lay(RichText.Parse(text), width, 1, FontStyle.Normal, Mono).Select(l => l.PlainText).ToList();

    /// <summary>
    /// A line may fill the width exactly: "aa bb" fits in 5 but not in 4. The space at a break
    /// disappears, an overlong word starts on a new line before it is cut, and empty text still
    /// gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 5, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 4, new[] { "aa", "bb", "cc" })]
    [InlineData("aa bb cc", 100, new[] { "aa bb cc" })]
    [InlineData("abcdefgh", 3, new[] { "abc", "def", "gh" })]
    [InlineData("x abcdefgh", 4, new[] { "x", "abcd", "efgh" })]
    [InlineData("one\ntwo", 100, new[] { "one", "two" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("", 100, new[] { "" })]
    public void Breaks_at_spaces_line_breaks_and_inside_overlong_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Colours_survive_a_line_break_and_widths_are_measured()
    {
        // "red words" fills all 9 units, and the space after it counts towards neither line. The
        // second line starts red and ends uncoloured.
        var lines = TextLayout.Lay(RichText.Parse("<color=red>red words here</color> end"), 9, 1, FontStyle.Normal, Mono);
        Assert.Equal(new[] { "red words", "here end" }, lines.Select(l => l.PlainText));
        Assert.Equal(new Color(1, 0, 0), lines[1].Runs[0].Color);
        Assert.Null(lines[1].Runs[^1].Color);
        Assert.Equal(9, lines[0].Width);
        Assert.Equal(8, lines[1].Width);
    }

    [Fact]
    public void A_word_split_by_a_colour_tag_stays_together()
    {
        // "aa bb" alone would fit in 5, but a change of run is not a place to break, so bbcc moves
        // down whole.
        Assert.Equal(new[] { "aa", "bbcc" }, Lines("aa <color=red>bb</color>cc", 5));
    }
}
