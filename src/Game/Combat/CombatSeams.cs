using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight reaches the sound service, the crosshair and the device: each may be replaced by
/// the code that owns it. Weapon sounds default to 3D one-shots on the character; the rest do nothing.
/// </summary>
public static class CombatSeams
{
    /// <summary>Plays one of a weapon's sounds on the character's sound source.</summary>
    public static Action<BaseCharacterEntity, WeaponData, WeaponSoundKind> PlayWeaponSound { get; set; } = WeaponSounds.Play;

    /// <summary>Kicks the crosshair open by a force (a shot).</summary>
    public static Action<float> KickCrosshair { get; set; } = static _ => { };

    /// <summary>A short haptic tick where the device has one.</summary>
    public static Action Vibrate { get; set; } = static () => { };

    /// <summary>The length in seconds of a sound clip by name; none when it is missing.</summary>
    public static Func<string?, float?> ClipLength { get; set; } = WeaponSounds.ClipLength;

    public static void Reset()
    {
        ClipLength = WeaponSounds.ClipLength;
        PlayWeaponSound = WeaponSounds.Play;
        KickCrosshair = static _ => { };
        Vibrate = static () => { };
    }
}
