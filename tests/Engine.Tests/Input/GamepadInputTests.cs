/*
 * Feeds made-up gamepad states through the input snapshot and checks the actions, movement, look
 * and rumble that result. Each frame goes through the same steps: feed the static input, run one
 * engine frame, update the controls. Buttons, sticks and triggers keep their values in the
 * snapshot until a test changes them, so a second frame without changes means the button is still
 * held.
 */
using System.Numerics;
using Brickfire.Engine.Input;
using Brickfire.Engine.Tests.Core;
using EngineInput = Brickfire.Engine.Input.Input;

namespace Brickfire.Engine.Tests.Input;

/// <summary>The gamepad fed through the snapshot as the window runner fills it, and the scheme the controls make of it.</summary>
public class GamepadInputTests : EngineFixture
{
    /// <summary>
    /// Present from the start; the test of the unplugged pad switches this off, and rumble support
    /// has to be switched on separately.
    /// </summary>
    private readonly InputSnapshot _pad = new() { GamepadPresent = true };
    private readonly DesktopControls _controls = new();

    public GamepadInputTests() => EngineInput.Reset();

    private void Frame(float dt = 0.5f)
    {
        EngineInput.Feed(_pad);
        Frames(1, dt);
        _controls.Update();
    }

    /// <summary>
    /// Each row becomes one test run. The weapon actions appear twice because a bumper and a
    /// direction button both lead to them.
    /// </summary>
    public static readonly TheoryData<GamepadButton, InputAction> ButtonActions = new()
    {
        { GamepadButton.FaceDown, InputAction.Jump },
        { GamepadButton.FaceLeft, InputAction.Reload },
        { GamepadButton.FaceRight, InputAction.Grenade },
        { GamepadButton.RightBumper, InputAction.WeaponNext },
        { GamepadButton.DPadRight, InputAction.WeaponNext },
        { GamepadButton.LeftBumper, InputAction.WeaponPrevious },
        { GamepadButton.DPadLeft, InputAction.WeaponPrevious },
        { GamepadButton.Start, InputAction.Pause },
        { GamepadButton.Back, InputAction.Scores },
    };

    [Theory]
    [MemberData(nameof(ButtonActions))]
    public void Each_button_presses_its_action_once_then_holds_it(GamepadButton button, InputAction action)
    {
        var pressed = new List<InputAction>();
        _controls.ActionPressed += pressed.Add;
        _pad.GamepadButtonsDown.Add(button);
        Frame();
        Frame();
        // The button was down for two frames, but the press may be announced only in the first.
        Assert.Equal([action], pressed);
        Assert.True(_controls.IsHeldOnGamepad(action));
        _pad.GamepadButtonsDown.Clear();
        Frame();
        Assert.True(_controls.WasReleased(action));
        Assert.False(_controls.IsHeld(action));
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.8f, true)]
    public void The_triggers_fire_and_aim_once_pulled_past_half_way(float pull, bool acts)
    {
        _pad.GamepadRightTrigger = pull;
        _pad.GamepadLeftTrigger = pull;
        Frame();
        Assert.Equal(acts, _controls.WasPressedOnGamepad(InputAction.Fire) && _controls.IsHeld(InputAction.Fire));
        Assert.Equal(acts, _controls.WasPressedOnGamepad(InputAction.Aim));
        // The raw pull stays readable even when it is too weak to trigger an action.
        Assert.Equal(pull, EngineInput.GamepadRightTrigger);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the remaining range stretched to 0..1: a push of 0.6
    /// gives (0.6 - 0.2) / 0.8 = 0.5. The first row has a length of about 0.18 and gives nothing,
    /// and the full diagonal is cut back to length 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.15f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -0.6f, 0f, -0.5f)]
    [InlineData(1f, 1f, 0.70711f, 0.70711f)]
    public void The_left_stick_moves_past_its_dead_zone_at_most_at_unit_length(float x, float y, float moveX, float moveY)
    {
        _pad.GamepadLeftStick = new Vector2(x, y);
        Frame();
        Assert.Equal(moveX, _controls.Move.X, 0.0001f);
        Assert.Equal(moveY, _controls.Move.Y, 0.0001f);
    }

    [Fact]
    public void The_right_stick_looks_and_the_pad_keeps_the_player_awake()
    {
        var notices = 0;
        _controls.InputReceived += () => notices++;
        Frame();
        Assert.Equal(0, notices);
        _pad.GamepadRightStick = new Vector2(0.6f, 0f);
        Frame();
        // The right stick follows the same curve as the left one, so 0.6 becomes 0.5.
        Assert.Equal(0.5f, _controls.StickLook.X, 0.0001f);
        Assert.Equal(1, notices);
        // The stick moved in the second frame of 0.5 s, which ends at 1.0.
        Assert.Equal(1f, _controls.LastInputTime, 0.0001f);
    }

    [Fact]
    public void The_pad_is_in_use_from_its_input_until_a_key_or_the_mouse()
    {
        _pad.GamepadButtonsDown.Add(GamepadButton.FaceDown);
        Frame();
        Assert.True(_controls.GamepadInUse);
        _pad.GamepadButtonsDown.Clear();
        // The release and an idle frame must not end the pad's use; only the key press further
        // down does.
        Frame();
        Frame();
        Assert.True(_controls.GamepadInUse);
        _pad.KeysDown.Add(Key.W);
        Frame();
        Assert.False(_controls.GamepadInUse);
    }

    [Fact]
    public void An_unplugged_pad_gives_nothing_whatever_its_last_values()
    {
        _pad.GamepadButtonsDown.Add(GamepadButton.FaceDown);
        _pad.GamepadLeftStick = Vector2.UnitY;
        // The button and the stick keep their values on purpose, so that only the missing pad can
        // explain the empty result.
        _pad.GamepadPresent = false;
        Frame();
        Assert.False(_controls.IsHeld(InputAction.Jump));
        Assert.Equal(Vector2.Zero, _controls.Move);
        Assert.False(EngineInput.GamepadPresent);
    }

    [Fact]
    public void A_rumble_waits_for_the_runner_only_on_a_pad_that_can_rumble()
    {
        Frame();
        EngineInput.Rumble(0.5f, 0.1f);
        // Without rumble support the request is dropped, not kept for later.
        Assert.Null(EngineInput.TakeRumble());
        _pad.GamepadCanRumble = true;
        Frame();
        EngineInput.Rumble(2f, 0.1f);
        // A strength of 2 is limited to 1 and the duration is passed on unchanged. Taking the
        // request also clears it, so the runner gets it only once.
        Assert.Equal((1f, 0.1f), EngineInput.TakeRumble());
        Assert.Null(EngineInput.TakeRumble());
    }
}
