using Brickfire.Engine.Input;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The haptic tick of a shot or a hit, played on the gamepad while the vibration option is on.</summary>
public static class PadVibration
{
    public const float Strength = 0.4f;
    public const float Seconds = 0.08f;

    public static void Tick()
    {
        if (SettingsManager.GetVibration()) Input.Rumble(Strength, Seconds);
    }
}
