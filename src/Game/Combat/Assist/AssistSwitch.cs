using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Assist;

/// <summary>
/// Whether the aim assists act. They help a touch or gamepad player; with the mouse the player aims
/// himself, so on the desktop both follow their settings only while the touch controls or a gamepad are in use.
/// </summary>
public static class AssistSwitch
{
    /// <summary>Set by the HUD when it shows or hides the touch controls.</summary>
    public static bool TouchControlsInUse { get; set; }

    /// <summary>Set by the match's desktop input while the gamepad gave the latest input.</summary>
    public static bool GamepadInUse { get; set; }

    public static bool AutoAim => Decide(SettingsManager.GetAutoAim(), TouchControlsInUse || GamepadInUse);

    public static bool AutoShoot => Decide(SettingsManager.GetAutoShoot(), TouchControlsInUse || GamepadInUse);

    public static bool Decide(bool setting, bool assistedInput) => setting && assistedInput;
}
