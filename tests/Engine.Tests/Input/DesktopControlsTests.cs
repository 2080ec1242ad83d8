/*
 * Feeds made-up keyboard and mouse states to the static input and checks the movement, look,
 * actions and bindings that DesktopControls makes of them. The Frame helper keeps the needed
 * order: feed the snapshot, run one engine frame so that time passes, then update the controls.
 * The snapshot keeps its contents between frames, so a key stays down until the test removes it.
 * Presses and releases therefore show up as differences between one frame and the next.
 */
using System.Numerics;
using Brickfire.Engine.Input;
using Brickfire.Engine.Tests.Core;
using EngineInput = Brickfire.Engine.Input.Input;

namespace Brickfire.Engine.Tests.Input;

public class DesktopControlsTests : EngineFixture
{
    private readonly InputSnapshot _snapshot = new();
    private readonly DesktopControls _controls = new();

    /// <summary>
    /// The input is static, so flags such as CursorCaptured and TextEntryActive would otherwise
    /// carry over from an earlier test.
    /// </summary>
    public DesktopControlsTests() => EngineInput.Reset();

    /// <summary>One frame: feed the devices, let time pass, update the controls.</summary>
    private void Frame(float dt = 0.5f)
    {
        EngineInput.Feed(_snapshot);
        Frames(1, dt);
        _controls.Update();
    }

    /// <summary>
    /// Opposite keys cancel out, and a diagonal is scaled back to length 1, which makes each part
    /// 1/√2, about 0.70711.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.W }, -0.70711f, 0.70711f)]
    [InlineData(new[] { Key.D, Key.S }, 0.70711f, -0.70711f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Wasd_moves_with_at_most_unit_length(Key[] keys, float x, float y)
    {
        foreach (var k in keys) _snapshot.KeysDown.Add(k);
        Frame();
        Assert.Equal(x, _controls.Move.X, 0.0001f);
        Assert.Equal(y, _controls.Move.Y, 0.0001f);
    }

    [Fact]
    public void Actions_follow_their_keys_and_buttons()
    {
        var pressed = new List<InputAction>();
        _controls.ActionPressed += pressed.Add;
        _snapshot.MouseButtonsDown.Add(MouseButton.Left);
        _snapshot.KeysDown.Add(Key.Alpha3);
        Frame();
        Assert.True(_controls.WasPressed(InputAction.Fire));
        // Slots count from zero, so the key for weapon 3 gives slot 2; -1 means that no weapon key
        // was pressed in this frame.
        Assert.Equal(2, _controls.WeaponSlotPressed);
        // Both sides are sorted, so the order in which the two presses are announced does not
        // matter.
        Assert.Equal(new[] { InputAction.Fire, InputAction.Weapon3 }.OrderBy(a => a), pressed.OrderBy(a => a));

        _snapshot.KeysDown.Clear();
        // The left button is still in the snapshot, so Fire is held but no longer newly pressed.
        Frame();
        Assert.True(_controls.IsHeld(InputAction.Fire));
        Assert.False(_controls.WasPressed(InputAction.Fire));
        Assert.Equal(-1, _controls.WeaponSlotPressed);

        _snapshot.MouseButtonsDown.Clear();
        _snapshot.KeysDown.Add(Key.Space);
        Frame();
        Assert.True(_controls.WasReleased(InputAction.Fire));
        Assert.True(_controls.WasPressed(InputAction.Jump));
    }

    [Fact]
    public void The_mouse_looks_only_while_the_cursor_is_captured()
    {
        _snapshot.MouseDelta = new Vector2(12, -3);
        Frame();
        Assert.Equal(Vector2.Zero, _controls.Look);
        // The same mouse delta is fed again, so only the capture makes the difference.
        EngineInput.CursorCaptured = true;
        Frame();
        Assert.Equal(new Vector2(12, -3), _controls.Look);
    }

    [Fact]
    public void Any_input_moves_the_last_input_time_and_idleness_does_not()
    {
        var notices = 0;
        _controls.InputReceived += () => notices++;
        Frame();
        Frame();
        Assert.Equal(0, _controls.LastInputTime);
        Assert.Equal(0, notices);

        _snapshot.KeysDown.Add(Key.R);
        Frame();
        // Frames last 0.5 s: two idle ones end at 1.0, and the one with the key ends at 1.5. The
        // release falls at 2.0, the idle frame at 2.5 changes nothing, and the mouse moves at 3.0.
        Assert.Equal(1.5f, _controls.LastInputTime, 0.0001f);
        _snapshot.KeysDown.Clear();
        Frame();
        Frame();
        Assert.Equal(2f, _controls.LastInputTime, 0.0001f); // the release counts, then nothing
        Assert.Equal(2, notices);

        EngineInput.CursorCaptured = true;
        _snapshot.MouseDelta = new Vector2(1, 0);
        Frame();
        Assert.Equal(3f, _controls.LastInputTime, 0.0001f);
    }

    [Fact]
    public void Nothing_acts_while_typing_nor_in_the_frame_the_typing_ended()
    {
        EngineInput.TextEntryActive = true;
        _snapshot.KeysDown.Add(Key.W);
        _snapshot.KeysDown.Add(Key.Return);
        Frame();
        Assert.Equal(Vector2.Zero, _controls.Move);
        Assert.False(_controls.WasPressed(InputAction.Chat));

        // Return submitted the chat line this frame: it must not open the chat again.
        _snapshot.KeysDown.Clear();
        Frame();
        _snapshot.KeysDown.Add(Key.Return);
        // Done by hand instead of through Frame, because text entry has to end between the feed
        // and the update, as it does when a chat line is submitted.
        EngineInput.Feed(_snapshot);
        EngineInput.TextEntryActive = false;
        _controls.Update();
        Assert.False(_controls.WasPressed(InputAction.Chat));

        // Return must be seen as released first; only then does a fresh press open the chat.
        _snapshot.KeysDown.Clear();
        Frame();
        _snapshot.KeysDown.Add(Key.Return);
        Frame();
        Assert.True(_controls.WasPressed(InputAction.Chat));
    }

    [Fact]
    public void Bindings_can_be_changed()
    {
        // Bind replaces the action's binding instead of adding a second one, so G no longer throws
        // a grenade.
        _controls.Bind(InputAction.Grenade, InputBinding.Of(MouseButton.Middle));
        _snapshot.KeysDown.Add(Key.G);
        Frame();
        Assert.False(_controls.WasPressed(InputAction.Grenade));
        _snapshot.MouseButtonsDown.Add(MouseButton.Middle);
        Frame();
        Assert.True(_controls.WasPressed(InputAction.Grenade));
    }

    [Fact]
    public void A_moved_binding_moves_the_walk_too()
    {
        _controls.Bind(InputAction.MoveForward, InputBinding.Of(Key.UpArrow));
        _snapshot.KeysDown.Add(Key.W);
        Frame();
        Assert.Equal(Vector2.Zero, _controls.Move);
        // W is still down here, but it is no longer bound to walking forward and adds nothing.
        _snapshot.KeysDown.Add(Key.UpArrow);
        Frame();
        Assert.Equal(Vector2.UnitY, _controls.Move);
    }

    [Fact]
    public void Rebinding_to_a_taken_key_swaps_the_two_actions_and_reset_restores_all()
    {
        // Rebind returns the action that held the key before, and that action receives the
        // caller's old binding: Reload takes Space and Jump gets R.
        Assert.Equal(InputAction.Jump, _controls.Rebind(InputAction.Reload, InputBinding.Of(Key.Space)));
        Assert.Equal(InputBinding.Of(Key.Space), _controls.GetBinding(InputAction.Reload));
        Assert.Equal(InputBinding.Of(Key.R), _controls.GetBinding(InputAction.Jump));

        Assert.Equal(InputAction.Fire, _controls.Rebind(InputAction.Grenade, InputBinding.Of(MouseButton.Left)));
        Assert.Equal(InputBinding.Of(Key.G), _controls.GetBinding(InputAction.Fire));
        // Null, since no other action had to give up its binding.
        Assert.Null(_controls.Rebind(InputAction.Chat, InputBinding.Of(Key.T)));

        _controls.ResetBindings();
        // Compares the whole table, so both swaps and the chat key must be undone.
        Assert.Equal(DesktopControls.DefaultBindings, _controls.Bindings);
    }

    [Fact]
    public void Every_action_has_its_own_default_binding()
    {
        Assert.Equal(Enum.GetValues<InputAction>().Order(), DesktopControls.DefaultBindings.Keys.Order());
        // No two actions may share a default, since Rebind reports a single action as the previous
        // holder of a key.
        Assert.Equal(DesktopControls.DefaultBindings.Count, DesktopControls.DefaultBindings.Values.Distinct().Count());
    }
}
