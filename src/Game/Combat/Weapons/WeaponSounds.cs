using Brickfire.Engine.Audio;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Menus.Audio;

namespace Brickfire.Game.Combat.Weapons;

/// <summary>A weapon's sounds as 3D one-shots on the carrier's own source, so shots overlap and are heard where they are.</summary>
public static class WeaponSounds
{
    public static void Play(BaseCharacterEntity character, WeaponData data, SoundType kind) =>
        PlayAt(data, CombatSounds.SourceOf(character), kind);

    /// <summary>Plays the record's clip of that kind on the source; nothing when the record has none.</summary>
    public static void PlayAt(WeaponData? data, AudioSource? source, SoundType kind)
    {
        var sound = AudioManager.Instance;
        if (data == null || !Enum.IsDefined(kind)) return;
        if (AudioClip.Find(ClipName(data, kind)) is { } clip) sound.PlayClipAtSource(source, clip);
    }

    /// <summary>The record's clip for the kind; a shot picks one of its attack sounds.</summary>
    public static string? ClipName(WeaponData data, SoundType kind) => kind switch
    {
        SoundType.Attack => data.attackFx.Count == 0 ? null : data.attackFx[CombatContext.Current.Random.Index(data.attackFx.Count)],
        SoundType.ChangeWeapon => data.changeFx,
        SoundType.ClipOut => data.clipOutFx,
        SoundType.ClipIn => data.clipInFx,
        SoundType.Empty => data.emptyFx,
        _ => data.zoomFx,
    };

    public static float? ClipLength(string? name) => AudioClip.Find(name)?.Length;
}
