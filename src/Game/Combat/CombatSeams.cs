namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight reaches the crosshair and the device: the HUD and the input of a match fill them in;
/// by default they do nothing.
/// </summary>
public sealed class CombatSeams
{
    /// <summary>Kicks the crosshair open by a force (a shot).</summary>
    public Action<float> KickCrosshair { get; set; } = static _ => { };

    /// <summary>A short haptic tick where the device has one.</summary>
    public Action Vibrate { get; set; } = static () => { };
}
