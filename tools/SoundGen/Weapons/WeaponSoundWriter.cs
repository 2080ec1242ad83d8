using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>
/// Each weapon's attack (two takes), reload (clip out, pause, clip in), clip_out, clip_in and empty clips, with the peak
/// level each is written at: handling noises sit well under the shot, and a blade's quieter still.
/// </summary>
public static class WeaponSoundWriter
{
    private static readonly MeleeSounds Melee = new();
    private static readonly GunSounds Guns = new();
    private static readonly LauncherSounds Launchers = new();

    private static IWeaponSounds For(WeaponClass weaponClass) => weaponClass switch
    {
        WeaponClass.Melee => Melee,
        WeaponClass.Launcher => Launchers,
        _ => Guns,
    };

    public static IEnumerable<(string Name, Sound Clip, float Level)> Clips(WeaponVoice w)
    {
        var sounds = For(w.Class);
        var handling = w.Class == WeaponClass.Melee ? 0.3f : 0.6f;
        // Two takes of the shot, slightly heavier the second time, so a burst does not sound like a loop.
        yield return ($"{w.Id}_attack", sounds.Attack(w), 0.89f);
        yield return ($"{w.Id}_attack_2", sounds.Attack(w with { Seed = w.Seed + 50, Weight = w.Weight + 0.05f }), 0.87f);
        var clipOut = sounds.ClipOut(w);
        var clipIn = sounds.ClipIn(w);
        var pause = w.Class == WeaponClass.Melee ? 0.1f : 0.35f + w.Weight * 0.15f;
        yield return ($"{w.Id}_reload", Sound.Silence(0.01f).Mix(clipOut, 0).Mix(clipIn, clipOut.Duration + pause), handling);
        yield return ($"{w.Id}_clip_out", clipOut, handling);
        yield return ($"{w.Id}_clip_in", clipIn, handling);
        yield return ($"{w.Id}_empty", sounds.Empty(w), handling * 0.8f);
    }
}
