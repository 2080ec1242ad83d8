/*
 * Selects the sound builder in WeaponSoundWriter and the branches inside GunSounds.
 */
namespace Brickfire.Tools.SoundGen.Weapons;

public enum WeaponClass
{
    Melee,
    Pistol,
    Rifle,
    Sniper,
    Launcher,
}
