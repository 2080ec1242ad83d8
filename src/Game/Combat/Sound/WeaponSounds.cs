using Brickfire.Engine.Audio;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;

namespace Brickfire.Game.Combat.Sound;

/// <summary>Which clip of a weapon record plays for each kind of weapon sound; none when the record names none.</summary>
public static class WeaponSounds
{
    public static Dictionary<SoundType, Func<WeaponData, AudioClip?>> Build() => new()
    {
        [SoundType.Attack] = data => data.attackFx is { Count: > 0 } list ? AudioClip.Find(list[MatchRandom.Index(list.Count)]) : null,
        [SoundType.ChangeWeapon] = data => AudioClip.Find(data.changeFx),
        [SoundType.ClipOut] = data => AudioClip.Find(data.clipOutFx),
        [SoundType.ClipIn] = data => AudioClip.Find(data.clipInFx),
        [SoundType.Empty] = data => AudioClip.Find(data.emptyFx),
        [SoundType.Zoom] = data => AudioClip.Find(data.zoomFx),
    };
}
