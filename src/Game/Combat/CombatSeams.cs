
namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight reaches the crosshair and the device: each may be replaced by the code that owns it;
/// by default they do nothing.
/// </summary>
public static class CombatSeams
{
    /// <summary>Kicks the crosshair open by a force (a shot).</summary>
    public static Action<float> KickCrosshair { get; set; } = static _ => { };

    /// <summary>A short haptic tick where the device has one.</summary>
    public static Action Vibrate { get; set; } = static () => { };

    public static void Reset()
    {
        KickCrosshair = static _ => { };
        Vibrate = static () => { };
    }
}
