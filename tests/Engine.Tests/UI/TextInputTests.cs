/*
 * Exercises a text field through simulated frames: a click focuses it, typed text and editing keys
 * change it, and Return, Escape or a press elsewhere ends the edit. The constructor collects
 * submitted texts and value changes in two lists, which the tests compare with the field's state.
 * While the field has focus, the engine's TextEntryActive flag is expected to be set as well.
 */
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;
using EngineInput = Brickfire.Engine.Input.Input;

namespace Brickfire.Engine.Tests.UI;

public class TextInputTests : UiFixture
{
    private readonly TextInput _input;
    private readonly TextLabel _label;
    private readonly List<string> _submitted = new();
    private readonly List<string> _changes = new();

    public TextInputTests()
    {
        var canvas = NewCanvas();
        _input = Widget<TextInput>(canvas, "chat", 0, 0, 600, 60);
        _label = UiObjects.CreateStretched(_input, "text").GameObject.AddComponent<TextLabel>();
        _input.TextComponent = _label;
        _input.OnSubmit.AddListener(_submitted.Add);
        _input.OnValueChanged.AddListener(_changes.Add);
        Panel(canvas, "elsewhere", 700, 0, 100, 100);
    }

    /// <summary>
    /// The point lies inside the 600 x 60 field. Typing does nothing until this has run.
    /// </summary>
    private void Focus() => Click(100, 30);

    [Fact]
    public void A_click_focuses_and_typing_goes_in_at_the_caret()
    {
        // Typed before any click, so it must be dropped and must not appear in the change list
        // below.
        Type("ignored");
        Assert.Equal("", _input.Text);

        Focus();
        Assert.True(_input.IsFocused);
        Assert.True(EngineInput.TextEntryActive);
        Type("hello");
        Assert.Equal("hello", _input.Text);
        Assert.Equal("hello", _label.Text);
        Assert.Equal(5, _input.CaretPosition);

        // The caret goes from 5 to 3, so Backspace removes the first l and leaves the caret at 2.
        Tap(Key.LeftArrow);
        Tap(Key.LeftArrow);
        Tap(Key.Backspace);
        Assert.Equal("helo", _input.Text);
        Assert.Equal(2, _input.CaretPosition);

        // Delete takes the remaining l, giving heo. Caret moves alone report no change, so the
        // list has one entry per edit.
        Tap(Key.Delete);
        Tap(Key.Home);
        Type("X");
        Tap(Key.End);
        Type("!");
        Assert.Equal("Xheo!", _input.Text);
        Assert.Equal(new[] { "hello", "helo", "heo", "Xheo", "Xheo!" }, _changes);
    }

    [Fact]
    public void The_limit_cuts_what_is_typed_and_what_is_set()
    {
        _input.CharacterLimit = 5;
        Focus();
        Type("123");
        // Only two places are left, so 4567 is cut to 45 instead of being refused. Setting the
        // text from code is cut to the limit too.
        Type("4567");
        Assert.Equal("12345", _input.Text);
        _input.Text = "abcdefgh";
        Assert.Equal("abcde", _input.Text);
    }

    [Fact]
    public void Return_submits_the_text_and_ends_the_edit()
    {
        Focus();
        Type("gg <color=red>all</color>");
        Tap(Key.Return);
        Assert.Equal(new[] { "gg <color=red>all</color>" }, _submitted);
        Assert.False(_input.IsFocused);
        Assert.False(EngineInput.TextEntryActive);
        Assert.False(_label.RichText); // what was typed shows literally
    }

    [Fact]
    public void Focus_given_by_a_key_does_not_take_that_key()
    {
        // The chat opens on Return and focuses the field in the same frame.
        var opener = canvasOpener();
        // The opener focuses the field while Return is still newly pressed. If the field also took
        // that key, it would submit an empty text and close at once.
        Tap(Key.Return);
        Assert.True(_input.IsFocused);
        Assert.Empty(_submitted);
        // Switched off so that the second Return is handled by the field alone.
        opener.Enabled = false;

        Type("hi");
        Tap(Key.Return);
        Assert.Equal(new[] { "hi" }, _submitted);

        OpensOnReturn canvasOpener()
        {
            var o = _input.GameObject.AddComponent<OpensOnReturn>();
            o.Input = _input;
            return o;
        }
    }

    [Fact]
    public void Pressing_elsewhere_or_escape_ends_the_edit_and_leaves_the_text()
    {
        var ended = new List<string>();
        _input.OnEndEdit.AddListener(ended.Add);
        Focus();
        Type("abc");
        // Lands on the panel at x 700 to 800. Nothing is typed in the second edit, yet Escape
        // still reports the end with the text kept, and neither way out counts as a submit.
        Click(750, 50);
        Assert.False(_input.IsFocused);
        Focus();
        Tap(Key.Escape);
        Assert.False(_input.IsFocused);
        Assert.Equal(new[] { "abc", "abc" }, ended);
        Assert.Empty(_submitted);
    }

    [Fact]
    public void Line_breaks_and_control_characters_are_not_typed()
    {
        Focus();
        // The newline, tab and bell are dropped one by one while the letters around them are kept.
        Type("a\nb\tc\u0007");
        Assert.Equal("abc", _input.Text);
    }

    private sealed class OpensOnReturn : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame after the component is added, since Update uses it
        /// without a null check once Return is pressed.
        /// </summary>
        public TextInput? Input;

        protected internal override void Update()
        {
            // Leaves Return alone while the field is focused, so that an edit in progress is not
            // activated again.
            if (EngineInput.GetKeyDown(Key.Return) && !Input!.IsFocused) Input.ActivateInputField();
        }
    }
}
