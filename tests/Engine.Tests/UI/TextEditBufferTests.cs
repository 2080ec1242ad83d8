/*
 * Checks caret moves and edits on the plain text buffer, chiefly that a surrogate pair is kept or
 * removed whole.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class TextEditBufferTests
{
    [Fact]
    public void Surrogate_pairs_are_edited_as_one_character()
    {
        var buffer = new TextEditBuffer { Text = "a😀b" };
        // The emoji takes two chars, so the caret goes from 4 to 3, and Backspace then removes
        // both halves, ending at 1.
        buffer.MoveLeft();
        Assert.Equal(3, buffer.Caret);
        buffer.Backspace();
        Assert.Equal("ab", buffer.Text);
        Assert.Equal(1, buffer.Caret);
    }

    [Fact]
    public void The_limit_never_splits_a_pair_and_edits_at_the_ends_do_nothing()
    {
        var buffer = new TextEditBuffer { CharacterLimit = 2 };
        // One char of room is left after the a and the pair needs two, so it is dropped; Insert
        // still returns true because the a went in.
        Assert.True(buffer.Insert("a😀"));
        Assert.Equal("a", buffer.Text);
        buffer.Home();
        Assert.False(buffer.Backspace());
        buffer.End();
        Assert.False(buffer.Delete());
        Assert.Equal("a", buffer.Text);
    }
}
