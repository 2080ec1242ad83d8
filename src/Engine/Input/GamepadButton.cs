namespace Brickfire.Engine.Input;

/// <summary>
/// Gamepad buttons by their place on the pad (Face Down is A on one maker's pads, Cross on another's).
/// The values are the window library's button codes, so the window runner can pass them through.
/// </summary>
public enum GamepadButton
{
    DPadUp = 1,
    DPadRight,
    DPadDown,
    DPadLeft,
    FaceUp,
    FaceRight,
    FaceDown,
    FaceLeft,
    LeftBumper,
    LeftTrigger,
    RightBumper,
    RightTrigger,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
}
