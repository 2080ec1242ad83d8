using System.Numerics;
using Brickfire.Engine.Input;
using Raylib_cs;
using GamepadButton = Brickfire.Engine.Input.GamepadButton;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Reads the first plugged-in gamepad from Raylib into the frame's <see cref="InputSnapshot"/>:
/// its buttons, both sticks (y turned to point up) and both triggers (from Raylib's -1..1 to 0..1),
/// and plays the rumble the game asked for on a pad that can.
/// </summary>
public static class RaylibGamepadFeed
{
    /// <summary>Raylib numbers the pads it can see from 0; it tracks at most four.</summary>
    private const int MaxPads = 4;

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>
    /// The desktop build of Raylib talks to pads through GLFW, which has no rumble: no pad can rumble
    /// here, so the game shows the vibration option as unavailable rather than silently inert.
    /// </summary>
    private static readonly bool PlatformCanRumble = false;

    public static void Read(InputSnapshot snapshot)
    {
        snapshot.GamepadButtonsDown.Clear();
        var pad = FirstPad();
        snapshot.GamepadPresent = pad >= 0;
        snapshot.GamepadCanRumble = pad >= 0 && PlatformCanRumble;
        if (pad < 0)
        {
            snapshot.GamepadLeftStick = snapshot.GamepadRightStick = Vector2.Zero;
            snapshot.GamepadLeftTrigger = snapshot.GamepadRightTrigger = 0f;
            return;
        }
        if (Input.Input.TakeRumble() is { } rumble && snapshot.GamepadCanRumble)
            Raylib.SetGamepadVibration(pad, rumble.Strength, rumble.Strength, rumble.Seconds);
        foreach (var button in AllButtons)
            if (Raylib.IsGamepadButtonDown(pad, (Raylib_cs.GamepadButton)(int)button)) snapshot.GamepadButtonsDown.Add(button);
        snapshot.GamepadLeftStick = Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY);
        snapshot.GamepadRightStick = Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY);
        snapshot.GamepadLeftTrigger = Trigger(pad, GamepadAxis.LeftTrigger);
        snapshot.GamepadRightTrigger = Trigger(pad, GamepadAxis.RightTrigger);
    }

    private static int FirstPad()
    {
        for (var pad = 0; pad < MaxPads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }

    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y));

    private static float Trigger(int pad, GamepadAxis axis) =>
        Math.Clamp((Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f, 0f, 1f);
}
