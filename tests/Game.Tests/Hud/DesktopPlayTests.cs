/*
 * Sends keyboard, mouse, touch and gamepad states through the match's desktop input and compares
 * what the recording character received. Build() sets up the scene with _host supplying that
 * character, then shows the game view, since the keys reach the character only in play. Keys,
 * Mouse, Fingers and Pad each set a device state and run a frame, so the same call made twice
 * means holding for two frames, and an empty Keys, Fingers or Pad call means letting go. Settings
 * that must hold from the start are written before Build().
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Combat.Assist;
using Brickfire.Engine.UI;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Combat;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Hud;

/// <summary>Keyboard and mouse in a match: the same character inputs as the touch widgets, and the widgets out of the way.</summary>
public class DesktopPlayTests : PointerFixture
{
    private readonly TestControlsHost _host = new();
    private readonly MatchContext _context = new();
    private PlayerUI _ui = null!;
    private PlayerUIViews _views = null!;

    private void Build()
    {
        LoadScene(_ =>
        {
            new SceneObject("CoroutineActions").AddComponent<Brickfire.Game.Framework.CoroutineActions>();
            _ui = new SceneObject("PlayerUI").AddComponent<PlayerUI>();
            _views = PlayerUIViews.Create(_context, new ListScoreSource());
            MatchDesktopInput.Create(_views, _context).host = _host;
        });
        Frames(1);
        _ui.ShowGameView();
        Step();
    }

    private RecordingCharacter Character => _host.Recorded;

    private GameViewUI GameView => _views.hud!.gameView;

    // The joystick dragged to twice its radius in these directions gives the same (see the touch tests).
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    public void KeysMoveLikeTheJoystickAtFullReach(Key[] keys, float x, float y)
    {
        Build();
        Keys(keys);
        // Two keys at right angles give 0.7071 on each axis, a vector of length 1, so a diagonal
        // asks for no more speed than a straight walk; opposite keys cancel to zero.
        Assert.True(Vector2.Distance(new Vector2(x, y), Character.MovementInput) < 1e-4f, Character.MovementInput.ToString());

        Keys();
        Assert.Equal(Vector2.Zero, Character.MovementInput);
    }

    // Degrees per 100 pixels: the default 10 turns 0.1 degree per pixel; the touch sensitivity has no say.
    [Theory]
    [InlineData(null, false, 2f, 4f)]
    [InlineData(25f, false, 5f, 10f)]
    [InlineData(10f, true, -2f, 4f)]
    public void TheCapturedMouseTurnsTheViewAtTheMouseSensitivity(float? degreesPer100Pixels, bool invertY, float pitch, float yaw)
    {
        Build();
        Assert.True(Input.CursorCaptured);
        SettingsManager.SetSensitivity(0.9f);
        if (degreesPer100Pixels is { } s) ControlSettings.SetMouseSensitivity(s);
        ControlSettings.SetInvertY(invertY);

        // The horizontal part becomes yaw and the vertical part pitch: at 25 degrees per 100
        // pixels, 40 pixels turn 40 * 0.25 = 10 degrees and 20 pixels turn 5. Invert Y flips the
        // sign of the pitch alone.
        Mouse(640, 360, delta: new Vector2(40, 20));

        Assert.True(Vector2.Distance(new Vector2(pitch, yaw), Character.RotationInput) < 1e-4f, Character.RotationInput.ToString());
    }

    /// <summary>
    /// Slots count from zero, so the digit 1 selects weapon 0 and the digit 5 weapon 4.
    /// </summary>
    public static readonly TheoryData<Key, string> KeyActions = new()
    {
        { Key.R, "OnClickReload" },
        { Key.Space, "OnClickJump" },
        { Key.G, "OnClickThrowGrenade" },
        { Key.Alpha1, "CallSelectWeapon 0" },
        { Key.Alpha5, "CallSelectWeapon 4" },
    };

    [Theory]
    [MemberData(nameof(KeyActions))]
    public void EachKeyPressesItsButtonOnceAndKeepsThePlayerAwake(Key key, string call)
    {
        Build();
        var resets = _host.AfkResets;
        // The key is down for two frames and then released; a single recorded call shows that the
        // press counts and the hold does not repeat it.
        Keys(key);
        Keys(key);
        Keys();

        Assert.Equal([call], Character.Calls);
        Assert.True(_host.AfkResets > resets);
    }

    [Fact]
    public void TheMouseButtonsFireWhileHeldAndToggleAim()
    {
        Build();
        // Left is down for three frames, giving three attacks, while right is down in the third
        // frame only and toggles aim once.
        Mouse(640, 360, left: true);
        Mouse(640, 360, left: true);
        Mouse(640, 360, left: true, right: true);
        Mouse(640, 360);

        Assert.Equal(3, Character.Attacks);
        Assert.Equal(1, Character.Calls.Count(c => c == "OnClickAim"));
    }

    [Theory]
    [InlineData(1f, "SelectPrevWeapon")]
    [InlineData(-1f, "SelectNextWeapon")]
    public void TheWheelStepsThroughTheWeapons(float notches, string call)
    {
        Build();
        var resets = _host.AfkResets;
        Mouse(640, 360, wheel: notches);

        Assert.Equal([call], Character.Calls);
        Assert.True(_host.AfkResets > resets);
    }

    private bool BoardsUp => _views.hud!.leaderboardPanel.GameObject.ActiveSelf;

    [Fact]
    public void TheScoreboardsShowWhileTabIsHeldAndGoWithItsRelease()
    {
        Build();
        Keys(Key.Tab);
        Assert.True(BoardsUp);
        Keys(Key.Tab, Key.W);
        Assert.True(BoardsUp);
        Keys(Key.W);
        Assert.False(BoardsUp);

        // Held through a pause: the menu keeps its boards when Tab is let go, and a Tab still down
        // when play comes back brings them up again.
        Keys(Key.Tab);
        _ui.ShowPauseMenu();
        Keys();
        Assert.True(BoardsUp);
        Keys(Key.Tab);
        _ui.OnClickResumeButton();
        Keys(Key.Tab);
        Assert.True(BoardsUp);
        Keys();
        Assert.False(BoardsUp);
    }

    [Fact]
    public void ATapOnTheScoresButtonTogglesTheScoreboards()
    {
        Build();
        // Each tap is a finger down at the button's centre and a lift in the next frame, so the
        // boards go up, down and up again over the three rounds.
        var button = GameView.scoresButton!.GetComponent<RectTransform>()!.ScreenRect.Center;
        foreach (var up in new[] { true, false, true })
        {
            Fingers((1, button.X, button.Y));
            Fingers();
            Assert.Equal(up, BoardsUp);
        }
    }

    [Fact]
    public void OutOfPlayTheKeysLeaveTheCharacterAndAHeldWalkStops()
    {
        Build();
        Keys(Key.W);
        _ui.ShowPauseMenu();
        // W is still down and R is newly pressed while the pause menu is up: the walk already
        // under way must be set back to zero, not left as it was, and the reload must not reach
        // the character.
        Keys(Key.W, Key.R);

        Assert.Equal(Vector2.Zero, Character.MovementInput);
        Assert.Empty(Character.Calls);
        Assert.False(Input.CursorCaptured);
    }

    [Fact]
    public void OnTheDesktopOnlyTheHudsOwnButtonsShow()
    {
        Build();
        Mouse(640, 360, delta: new Vector2(3, 0));

        Assert.All(GameView.TouchWidgets, w => Assert.False(w.ActiveSelf, w.Name));
        // Assert.All passes on an empty list, so the count makes sure that there were widgets to
        // check; it has to change when a widget is added or removed.
        Assert.Equal(7, GameView.TouchWidgets.Count());
        foreach (var button in new[] { GameView.pauseButton!, GameView.chatButton!, GameView.scoresButton! })
            Assert.True(button.GameObject.ActiveInHierarchy, button.Name);
        Assert.True(GameView.weaponBar!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFingerBringsTheTouchWidgetsAndTheMouseSendsThemAway()
    {
        Build();
        Fingers((1, 900, 400));
        Assert.All(GameView.TouchWidgets, w => Assert.True(w.ActiveSelf, w.Name));

        // While the finger is down a moving mouse does not count: some systems move it with the finger.
        Devices.MouseDelta = new Vector2(5, 0);
        Fingers((1, 905, 400));
        Assert.True(GameView.joystickArea!.GameObject.ActiveSelf);

        Fingers();
        Mouse(640, 360, delta: new Vector2(5, 0));
        Assert.All(GameView.TouchWidgets, w => Assert.False(w.ActiveSelf, w.Name));
    }

    [Fact]
    public void TheSettingShowsTheWidgetsAndFreesTheMouseToWorkThem()
    {
        SettingsManager.SetTouchControls(true);
        Build();
        Mouse(640, 360, left: true, delta: new Vector2(5, 0));

        Assert.All(GameView.TouchWidgets, w => Assert.True(w.ActiveSelf, w.Name));
        Assert.False(Input.CursorCaptured);
        // The free mouse is the widgets' pointer, not the fire button of the keyboard scheme.
        Assert.Equal(0, Character.Attacks);
    }

    [Fact]
    public void WithoutAMouseTheTouchWidgetsShow()
    {
        Devices.MousePresent = false;
        Build();
        Step();

        Assert.All(GameView.TouchWidgets, w => Assert.True(w.ActiveSelf, w.Name));
    }

    [Fact]
    public void AClickPressedAndLetGoWithinOneFrameFiresOnce()
    {
        Build();
        // The press is reported for one frame although the button never reads as held, as with a
        // click shorter than a frame. Clearing the set keeps it from being reported again, and the
        // two further frames show that the shot is not repeated.
        Devices.MouseButtonsPressed.Add(MouseButton.Left);
        Mouse(640, 360);
        Devices.MouseButtonsPressed.Clear();
        Mouse(640, 360);
        Mouse(640, 360);

        Assert.Equal(1, Character.Attacks);
    }

    [Fact]
    public void ABindingChangedInTheSettingsActsAtOnceInTheMatch()
    {
        Build();
        // Rebinding comes after Build(), so the running match must take up the new binding; Space,
        // the old key, has to do nothing, and the single jump recorded comes from F.
        KeyBindingStore.Rebind(InputAction.Jump, InputBinding.Of(Key.F));
        Keys(Key.Space);
        Keys(Key.F);

        Assert.Equal(["OnClickJump"], Character.Calls);
    }

    /// <summary>One frame with the pad in this state; the keyboard and mouse untouched.</summary>
    private void Pad(Vector2 left = default, Vector2 right = default, float leftTrigger = 0, float rightTrigger = 0, params GamepadButton[] buttons)
    {
        Devices.GamepadPresent = true;
        Devices.GamepadLeftStick = left;
        Devices.GamepadRightStick = right;
        Devices.GamepadLeftTrigger = leftTrigger;
        Devices.GamepadRightTrigger = rightTrigger;
        // The set is emptied first, so a button not named in this call counts as released; the
        // sticks and triggers likewise fall back to zero when left out.
        Devices.GamepadButtonsDown.Clear();
        foreach (var b in buttons) Devices.GamepadButtonsDown.Add(b);
        Step();
    }

    [Fact]
    public void TheLeftStickWalksAndTheRightStickTurnsAtTheMouseSensitivityWithInvertY()
    {
        Build();
        ControlSettings.SetInvertY(true);
        Pad(left: new Vector2(0, 1), right: new Vector2(1, 1));

        Assert.Equal(Vector2.UnitY, Character.MovementInput);
        // A full stick turns as 1500 pixels of mouse a second would: 150 degrees a second at 0.1 degree per pixel.
        var perFrame = 1500f * Time.DeltaTime * 0.1f * 0.70710677f;
        // The stick at (1, 1) is cut to length 1, hence 0.7071 on each axis: with a frame of 1/60
        // second that would be 1500 / 60 * 0.1 * 0.7071, about 1.77 degrees. Invert Y makes the
        // pitch negative and leaves the yaw alone.
        Assert.True(Vector2.Distance(new Vector2(-perFrame, perFrame), Character.RotationInput) < 1e-3f, Character.RotationInput.ToString());
    }

    public static readonly TheoryData<GamepadButton, string> PadButtons = new()
    {
        { GamepadButton.FaceDown, "OnClickJump" },
        { GamepadButton.FaceLeft, "OnClickReload" },
        { GamepadButton.FaceRight, "OnClickThrowGrenade" },
        { GamepadButton.RightBumper, "SelectNextWeapon" },
        { GamepadButton.LeftBumper, "SelectPrevWeapon" },
    };

    [Theory]
    [MemberData(nameof(PadButtons))]
    public void EachPadButtonPressesItsButtonOnceAndKeepsThePlayerAwake(GamepadButton button, string call)
    {
        Build();
        var resets = _host.AfkResets;
        Pad(buttons: button);
        Pad(buttons: button);
        Pad();

        Assert.Equal([call], Character.Calls);
        Assert.True(_host.AfkResets > resets);
    }

    [Fact]
    public void TheTriggersFireWhileHeldAndAimEvenWithTheMouseFreeForTheTouchWidgets()
    {
        SettingsManager.SetTouchControls(true);
        Build();
        // The setting frees the mouse, which stops its left button from firing, but it must not
        // stop the pad: the right trigger fires on both held frames, while the left one toggles
        // aim once for the whole pull.
        Pad(rightTrigger: 1f, leftTrigger: 1f);
        Pad(rightTrigger: 1f, leftTrigger: 1f);
        Pad();

        Assert.False(Input.CursorCaptured);
        Assert.Equal(2, Character.Attacks);
        Assert.Equal(1, Character.Calls.Count(c => c == "OnClickAim"));
    }

    [Fact]
    public void ThePadBringsTheAimAssistsAndTheMouseTakesThemAway()
    {
        Build();
        Mouse(640, 360, delta: new Vector2(3, 0));
        Assert.False(AssistSwitch.AutoAim);
        // The assists follow the device used last: turning with the stick switches them on, and a
        // mouse move once the stick is back at rest switches them off.
        Pad(right: new Vector2(0.5f, 0));
        Assert.True(AssistSwitch.AutoAim && AssistSwitch.AutoShoot);
        Pad();
        Mouse(640, 360, delta: new Vector2(3, 0));
        Assert.False(AssistSwitch.AutoShoot);
    }

    [Fact]
    public void ThePadsStartAndBackOpenThePauseMenuAndTheScores()
    {
        Build();
        Pad(buttons: GamepadButton.Back);
        Assert.True(_views.hud!.leaderboardPanel.GameObject.ActiveSelf);
        // Back is let go before Start goes down, so the two are separate presses.
        Pad();
        Pad(buttons: GamepadButton.Start);
        Assert.Equal(HudView.PauseMenu, _ui.View);
    }
}
