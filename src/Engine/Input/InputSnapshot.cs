using System.Numerics;

namespace Brickfire.Engine.Input;

/// <summary>
/// What the devices reported for one frame, filled by the window runner (or by hand in tests) and
/// handed to <see cref="Input.Feed"/>. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputSnapshot
{
    public HashSet<Key> KeysDown { get; } = new();

    /// <summary>
    /// Keys that went down since the last snapshot, also those already up again: a tap quicker
    /// than a frame is in neither this snapshot's nor the last one's down set, yet it was pressed.
    /// </summary>
    public HashSet<Key> KeysPressed { get; } = new();

    /// <summary>Keys pressed or auto-repeated by the keyboard this frame, for text editing.</summary>
    public List<Key> KeyRepeats { get; } = new();

    public Vector2 MousePosition { get; set; }

    /// <summary>Movement of the mouse this frame; with the cursor captured the position alone says nothing.</summary>
    public Vector2 MouseDelta { get; set; }

    public HashSet<MouseButton> MouseButtonsDown { get; } = new();

    /// <summary>Buttons that went down since the last snapshot, also those already up again (a touchpad tap).</summary>
    public HashSet<MouseButton> MouseButtonsPressed { get; } = new();

    /// <summary>Wheel notches this frame; positive y scrolls up.</summary>
    public Vector2 MouseWheel { get; set; }

    /// <summary>False on a touch-only device: the mouse is then no pointer at all.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>Fingers on the screen now, by id.</summary>
    public List<(int FingerId, Vector2 Position)> Touches { get; } = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>A gamepad is plugged in; the other gamepad values mean nothing without one.</summary>
    public bool GamepadPresent { get; set; }

    /// <summary>The pad can rumble (its driver and the window library both allow it).</summary>
    public bool GamepadCanRumble { get; set; }

    public HashSet<GamepadButton> GamepadButtonsDown { get; } = new();

    /// <summary>The left stick, each axis -1..1, x right and y up, as the pad reports it (no dead zone).</summary>
    public Vector2 GamepadLeftStick { get; set; }

    /// <summary>The right stick, each axis -1..1, x right and y up.</summary>
    public Vector2 GamepadRightStick { get; set; }

    /// <summary>How far the left trigger is pulled, 0 (rest) to 1.</summary>
    public float GamepadLeftTrigger { get; set; }

    /// <summary>How far the right trigger is pulled, 0 (rest) to 1.</summary>
    public float GamepadRightTrigger { get; set; }
}
