using System.Numerics;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// Turns look input into view degrees at the player's sensitivities: a finger's drag at the touch
/// sensitivity (degrees per pixel), the mouse at the mouse sensitivity (degrees per 100 pixels), the
/// right stick as fast as that much mouse travel each second. Invert Y turns mouse and stick, not the finger.
/// </summary>
public static class LookSensitivity
{
    /// <summary>A stick held fully over turns the view as a mouse moved this many pixels a second would.</summary>
    public const float StickPixelsPerSecond = 1500f;

    public static float Current => SettingsManager.GetSensitivity(SettingsManager.DefaultLevel);

    /// <summary>Degrees the mouse turns the view per pixel.</summary>
    public static float MouseDegreesPerPixel => ControlSettings.GetMouseSensitivity() / 100f;

    /// <summary>Adds a finger's movement (x right, y up, in pixels) to the character's pitch and yaw.</summary>
    public static void Turn(ICharacterInput character, Vector2 movement) =>
        character.RotationInput += new Vector2(movement.Y, movement.X) * Current;

    /// <summary>Adds a mouse movement (x right, y up, in pixels).</summary>
    public static void TurnMouse(ICharacterInput character, Vector2 pixels) =>
        character.RotationInput += Inverted(new Vector2(pixels.Y, pixels.X)) * MouseDegreesPerPixel;

    /// <summary>Adds a frame of the right stick (each axis -1..1, x right, y up) held for seconds.</summary>
    public static void TurnStick(ICharacterInput character, Vector2 stick, float seconds) =>
        TurnMouse(character, stick * StickPixelsPerSecond * seconds);

    private static Vector2 Inverted(Vector2 pitchYaw) =>
        ControlSettings.GetInvertY() ? pitchYaw with { X = -pitchYaw.X } : pitchYaw;
}
