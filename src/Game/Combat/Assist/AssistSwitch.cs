using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Assist;

/// <summary>
/// Whether the aim assists act. They help a touch player; with the mouse the player aims himself, so
/// on the desktop both follow their settings only while the touch controls are in use.
/// </summary>
public static class AssistSwitch
{
    /// <summary>Set by the HUD when it shows or hides the touch controls.</summary>
    public static bool TouchControlsInUse { get; set; }

    public static bool AutoAim => Decide(SettingsManager.GetAutoAim(), TouchControlsInUse);

    public static bool AutoShoot => Decide(SettingsManager.GetAutoShoot(), TouchControlsInUse);

    public static bool Decide(bool setting, bool touchInUse) => setting && touchInUse;
}
