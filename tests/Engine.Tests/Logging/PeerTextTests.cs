/*
 * Checks that PeerText.Clean drops control characters, Unicode line separators and text-direction
 * controls, keeps accents, emoji and other scripts, and turns null into an empty string.
 */
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Tests.Logging;

public class PeerTextTests
{
    /// <summary>
    /// Of a terminal colour sequence only the escape character goes; "[31m" stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("Bo\nb", "Bob")]
    [InlineData("a\r\nb\tc\0d", "abcd")]
    [InlineData("\u001b[31mred", "[31mred")]
    [InlineData("x\u0085y\u007fz", "xyz")]
    [InlineData("one\u2028two\u2029three", "onetwothree")]
    [InlineData("\u202Eevil\u2066", "evil")]
    [InlineData("Zoë 🙂 玩家", "Zoë 🙂 玩家")]
    public void Characters_that_break_or_turn_lines_are_dropped_and_the_rest_kept(string? text, string expected)
    {
        Assert.Equal(expected, PeerText.Clean(text));
    }
}
