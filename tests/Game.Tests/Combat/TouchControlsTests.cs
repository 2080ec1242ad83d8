/*
 * Drives the match HUD's touch controls with simulated fingers and mouse, and reads the outcome
 * from a recording character. The constructor builds the HUD once per test and points the
 * joystick, look field and fire button at one shared host. Each Fingers or Mouse call gives the
 * pointers' new state, so a drag is a press followed by a second call at another point, and a
 * Fingers call without arguments lifts everything. Movement and rotation are then compared with
 * the pixels dragged, and button presses are counted.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The HUD's joystick, look field and fire button, shown by the setting, worked by fingers and by the mouse on a 1280 x 720 screen.</summary>
public class TouchControlsTests : PointerFixture
{
    private readonly TestControlsHost _host = new();
    private GameViewUI _view = null!;

    public TouchControlsTests()
    {
        SettingsManager.SetTouchControls(true);
        LoadScene(_ =>
        {
            new SceneObject("CoroutineActions").AddComponent<Brickfire.Game.Framework.CoroutineActions>();
            // All three controls must share the one host, because the tests read movement,
            // rotation and attacks from the same recorder.
            _view = MatchHudBuilder.Build(new ListScoreSource()).gameView;
            _view.joystick!.playerUI = _host;
            _view.touchField!.playerUI = _host;
            _view.mobileFireButton!.playerUI = _host;
        });
        Frames(1);
    }

    private RecordingCharacter Character => _host.Recorded;

    /// <summary>
    /// Half the ring's width. The tests use it both as screen pixels for the finger and as anchored
    /// units for the stick, so it relies on the two scales being equal.
    /// </summary>
    private float Radius => _view.joystick!.background!.Rect.Width / 2;

    private Vector2 FireCentre => _view.fireButton!.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static readonly Vector2 JoystickPress = new(200, 150);
    private static readonly Vector2 LookPress = new(900, 400);

    /// <summary>
    /// The offset is divided by the ring's radius and its length capped at one: two radii to the
    /// right give (1, 0), half a radius up gives (0, 0.5), and three down give (0, -1).
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0f, 0.5f)]
    [InlineData(-0.5f, 0f, -0.5f, 0f)]
    [InlineData(0f, -3f, 0f, -1f)]
    public void TheJoystickGivesTheOffsetInRingRadiiAtMostOne(float rx, float ry, float x, float y)
    {
        // The press itself sets the centre, since the ring moves under the finger; the next call's
        // offset is measured from this point.
        Fingers((1, JoystickPress.X, JoystickPress.Y));
        Fingers((1, JoystickPress.X + rx * Radius, JoystickPress.Y + ry * Radius));

        AssertNear(new Vector2(x, y), Character.MovementInput);
        AssertNear(new Vector2(x, y) * Radius, _view.joystick!.stickUI!.AnchoredPosition);
        Assert.True(_host.AfkResets > 0);
    }

    [Fact]
    public void TheRingComesUnderTheFingerAndGoesBackWhenItLifts()
    {
        var rest = _view.joystick!.background!.AnchoredPosition;
        Fingers((1, 300, 100));
        AssertNear(new Vector2(300, 100), _view.joystick.background.PivotScreenPosition);

        // Pushes the stick a full radius off centre first, so that finding it at zero after the
        // lift proves a reset.
        Fingers((1, 300, 100 + Radius));
        Fingers();
        Assert.Equal(rest, _view.joystick.background.AnchoredPosition);
        Assert.Equal(Vector2.Zero, _view.joystick.stickUI!.AnchoredPosition);
    }

    [Fact]
    public void LiftingTheFingerStopsTheCharacterInTheSameFrame()
    {
        Fingers((1, JoystickPress.X, JoystickPress.Y));
        Fingers((1, JoystickPress.X, JoystickPress.Y + 2 * Radius));
        Assert.Equal(new Vector2(0, 1), Character.MovementInput);

        Fingers();
        // Read straight after the lift with no further frame, because one late frame would leave
        // the character walking on.
        Assert.Equal(Vector2.Zero, Character.MovementInput);
        Assert.Equal(Vector2.Zero, _view.joystick!.InputVector);
    }

    [Fact]
    public void HidingTheJoystickMidDragStopsTheCharacter()
    {
        Fingers((1, JoystickPress.X, JoystickPress.Y));
        Fingers((1, JoystickPress.X + Radius, JoystickPress.Y));
        // The finger is still down when the area is hidden, so no lift arrives to clear the input;
        // hiding has to do it.
        _view.joystickArea!.GameObject.SetActive(false);

        Assert.Equal(Vector2.Zero, Character.MovementInput);
    }

    [Fact]
    public void TheMouseWorksTheJoystickLikeAFinger()
    {
        Mouse(JoystickPress.X, JoystickPress.Y, left: true);
        Mouse(JoystickPress.X + Radius / 2, JoystickPress.Y, left: true);
        AssertNear(new Vector2(0.5f, 0), Character.MovementInput);

        // The same point without the button is the release.
        Mouse(JoystickPress.X + Radius / 2, JoystickPress.Y);
        Assert.Equal(Vector2.Zero, Character.MovementInput);
    }

    [Fact]
    public void DraggingTheLookFieldTurnsTheViewByPixelsTimesSensitivity()
    {
        // At 0.5, a drag of 40 right and 20 up gives yaw 20 and pitch 10.
        SettingsManager.SetSensitivity(0.5f);
        Fingers((1, LookPress.X, LookPress.Y));
        Fingers((1, LookPress.X + 40, LookPress.Y + 20));

        // Pitch follows the upward drag, yaw the rightward one.
        AssertNear(new Vector2(10, 20), Character.RotationInput);

        SettingsManager.SetSensitivity(1f);
        // Only the 10 new pixels count, now at sensitivity 1: yaw goes from 20 to 30. The input
        // therefore adds up over frames, and a changed sensitivity applies in the middle of a
        // drag.
        Fingers((1, LookPress.X + 50, LookPress.Y + 20));
        AssertNear(new Vector2(10, 30), Character.RotationInput);
    }

    [Fact]
    public void ASecondFingerOnTheLookFieldDoesNothing()
    {
        Fingers((1, LookPress.X, LookPress.Y));
        Fingers((1, LookPress.X + 20, LookPress.Y));
        var steered = Character.RotationInput;

        Fingers((1, LookPress.X + 20, LookPress.Y), (2, LookPress.X + 100, LookPress.Y + 100));
        Fingers((1, LookPress.X + 20, LookPress.Y), (2, LookPress.X + 200, LookPress.Y - 100));
        Assert.Equal(steered, Character.RotationInput);

        // The first finger still steers, and the second does not take over once it lifts.
        Fingers((1, LookPress.X + 20, LookPress.Y));
        Fingers((1, LookPress.X + 40, LookPress.Y));
        // The 20 pixels moved by the first finger give 10, so the expected value counts on a
        // sensitivity of 0.5 that this test does not set.
        AssertNear(steered + new Vector2(0, 10), Character.RotationInput);
    }

    [Fact]
    public void HoldingFireAttacksEveryFrameUntilReleased()
    {
        Fingers((1, FireCentre.X, FireCentre.Y));
        Fingers((1, FireCentre.X, FireCentre.Y));
        Fingers((1, FireCentre.X, FireCentre.Y));
        // The frame of the press counts as well, so three frames held make three attacks.
        Assert.Equal(3, Character.Attacks);

        Fingers();
        Frames(3);
        Assert.Equal(3, Character.Attacks);
        Assert.False(_view.mobileFireButton!.m_IsPressed);
    }

    [Fact]
    public void TheFingerOnFireSteersTheViewOncePerFrame()
    {
        Fingers((1, FireCentre.X, FireCentre.Y));
        Fingers((1, FireCentre.X + 40, FireCentre.Y));

        // Forty pixels give 20 at a sensitivity of 0.5. If the fire button and the look field both
        // passed on the same drag, the result would be 40.
        AssertNear(new Vector2(0, 20), Character.RotationInput);
        Fingers();
        Assert.False(_view.touchField!.IsTracking(2));
    }

    [Fact]
    public void FireWithoutACharacterDoesNothingAndStops()
    {
        _host.Character = null;
        Mouse(FireCentre.X, FireCentre.Y, left: true);
        Mouse(FireCentre.X, FireCentre.Y, left: true);

        // The mouse button is never released here. No attack after a character appears shows that
        // the hold was dropped, not merely paused.
        _host.Character = new RecordingCharacter();
        Frames(2);
        Assert.Equal(0, Character.Attacks);
    }

    [Fact]
    public void TheLobbyFieldTurnsThePreviewAgainstTheDrag()
    {
        var preview = new SceneObject("Preview");
        var canvas = UiObjects.CreateCanvas("Lobby", 50);
        var field = Panel(canvas, "LobbyField", 0, 0, 1280, 720).GameObject.AddComponent<TouchFieldInLobby>();
        field.character = preview.Transform;

        Mouse(600, 300, left: true);
        Mouse(630, 300, left: true);

        // Thirty pixels to the right turn the preview by -30 degrees. DeltaAngle folds an
        // equivalent reading such as 330 back to -30 before the comparison.
        Assert.Equal(-30f, Brickfire.Engine.Maths.MathX.DeltaAngle(0, Brickfire.Engine.Maths.Euler.ToEuler(preview.Transform.Rotation).Y), 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
