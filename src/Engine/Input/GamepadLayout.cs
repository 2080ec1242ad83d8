using System.Numerics;

namespace Brickfire.Engine.Input;

/// <summary>
/// The gamepad scheme: left stick moves, right stick looks, right trigger fires, left trigger aims,
/// Face Down jumps, Face Left reloads, Face Right throws the grenade, the bumpers and the pad's left and
/// right step through the weapons, Start pauses and Back shows the scores.
/// </summary>
public static class GamepadLayout
{
    /// <summary>Stick travel below this is the stick's own play, not the player's.</summary>
    public const float DeadZone = 0.2f;

    public static readonly IReadOnlyDictionary<GamepadButton, InputAction> Buttons = new Dictionary<GamepadButton, InputAction>
    {
        [GamepadButton.RightTrigger] = InputAction.Fire,
        [GamepadButton.LeftTrigger] = InputAction.Aim,
        [GamepadButton.FaceDown] = InputAction.Jump,
        [GamepadButton.FaceLeft] = InputAction.Reload,
        [GamepadButton.FaceRight] = InputAction.Grenade,
        [GamepadButton.RightBumper] = InputAction.WeaponNext,
        [GamepadButton.DPadRight] = InputAction.WeaponNext,
        [GamepadButton.LeftBumper] = InputAction.WeaponPrevious,
        [GamepadButton.DPadLeft] = InputAction.WeaponPrevious,
        [GamepadButton.Start] = InputAction.Pause,
        [GamepadButton.Back] = InputAction.Scores,
    };

    /// <summary>A stick's position with the dead zone taken out: 0 inside it, then rising smoothly to 1 at full travel.</summary>
    public static Vector2 WithoutDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= DeadZone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return stick / length * scaled;
    }
}
