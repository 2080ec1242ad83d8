using System.Numerics;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>Turns a pointer's movement in pixels into view degrees at the player's sensitivity, the same for a finger and the mouse.</summary>
public static class LookSensitivity
{
    public static float Current => SettingsManager.GetSensitivity(SettingsManager.DefaultLevel);

    /// <summary>Adds a movement (x right, y up, in pixels) to the character's pitch and yaw.</summary>
    public static void Turn(ICharacterInput character, Vector2 movement) =>
        character.RotationInput += new Vector2(movement.Y, movement.X) * Current;
}
