/*
 * Pins what TextFilter.StripControls drops (control characters, line and paragraph separators,
 * direction overrides and isolates) and what it keeps. Of a terminal colour sequence just the
 * escape character goes, so the printable rest, such as "[31m", stays in the result.
 */
using Brickfire.Net.Codec;

namespace Brickfire.Net.Tests;

public class TextFilterTests
{
    [Theory]
    [InlineData("Guest-12", "Guest-12")]
    [InlineData("héllo wörld 🙂", "héllo wörld 🙂")]
    [InlineData("👩\u200d👩\u200d👧", "👩\u200d👩\u200d👧")] // joiners build one emoji and stay
    [InlineData("line\nbreak\r\n", "linebreak")]
    [InlineData("\u001b[31mred\u001b[0m", "[31mred[0m")]
    [InlineData("tab\tnul\0del\u007fc1\u0085", "tabnuldelc1")]
    [InlineData("a\u2028b\u2029c", "abc")]
    [InlineData("evil\u202egnp.exe", "evilgnp.exe")]
    [InlineData("\u2066isolated\u2069", "isolated")]
    [InlineData("\n\n", "")]
    public void Control_separator_and_direction_characters_are_stripped_and_the_rest_kept(string text, string expected) =>
        Assert.Equal(expected, TextFilter.StripControls(text));
}
