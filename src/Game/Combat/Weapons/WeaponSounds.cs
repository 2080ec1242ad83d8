using Brickfire.Engine.Audio;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;

namespace Brickfire.Game.Combat.Weapons;

/// <summary>A weapon's sounds as 3D one-shots on the carrier's own source, so shots overlap and are heard where they are.</summary>
public static class WeaponSounds
{
    public static void Play(BaseCharacterEntity character, WeaponData data, WeaponSoundKind kind)
    {
        if (character.audioSource == null) return;
        if (AudioClip.Find(ClipName(data, kind)) is { } clip) character.audioSource.PlayOneShot(clip);
    }

    /// <summary>The record's clip for the kind; a shot picks one of its attack sounds.</summary>
    public static string? ClipName(WeaponData data, WeaponSoundKind kind) => kind switch
    {
        WeaponSoundKind.Attack => data.attackFx.Count == 0 ? null : data.attackFx[MatchRandom.Index(data.attackFx.Count)],
        WeaponSoundKind.ChangeWeapon => data.changeFx,
        WeaponSoundKind.ClipOut => data.clipOutFx,
        WeaponSoundKind.ClipIn => data.clipInFx,
        WeaponSoundKind.Empty => data.emptyFx,
        _ => data.zoomFx,
    };

    public static float? ClipLength(string? name) => AudioClip.Find(name)?.Length;
}
