using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>The sounds one class of weapon makes; a reload is the clip-out followed by the clip-in.</summary>
public interface IWeaponSounds
{
    Sound Attack(WeaponVoice weapon);
    Sound ClipOut(WeaponVoice weapon);
    Sound ClipIn(WeaponVoice weapon);
    Sound Empty(WeaponVoice weapon);
}
