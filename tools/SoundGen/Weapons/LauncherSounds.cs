/*
 * Builds the launcher clips from Foley layers, with Attack choosing between a grenade pop, a
 * three-rocket salvo and a single Launch. Launch adds Crackle's random pops to its motor sweep,
 * then saturates and reverberates the whole. Randomness comes only from the voice's seed, so a
 * weapon repeats exactly from run to run.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>Rocket and grenade launchers: a launch thump with a rushing motor, or the hollow pop of a grenade tube.</summary>
public sealed class LauncherSounds : IWeaponSounds
{
    public Sound Attack(WeaponVoice w)
    {
        if (w.Id == "grenade_launcher")
            return Foley.Thump(230, 70, 0.06f, 0.02f)
                .Mix(Foley.Sweep(w.Seed, 0.12f, 300, 180, 3), 0, 0.8f)
                .Mix(Foley.Crack(w.Seed + 1, 0.004f, 1500), 0, 0.4f)
                .Saturate(1.8f).Reverb(0.3f, 0.5f);
        if (w.Id == "triple_rocket")
        {
            var salvo = Sound.Silence(0.1f);
            // The rockets start at 0, 0.14 and 0.28 s with pitches 1, 1.06 and 1.12. Stepping the
            // seed by 7 gives each its own blast and sweep noise, as Launch adds only 2 to 4 to
            // it.
            for (var i = 0; i < 3; i++) salvo.Mix(Launch(w with { Seed = w.Seed + i * 7 }, 1 + i * 0.06f), i * 0.14f, 0.75f);
            return salvo;
        }
        return Launch(w, 1);
    }

    /// <summary>One rocket leaving the tube: thump, flash crack, then a motor rush that rises and fades.</summary>
    private static Sound Launch(WeaponVoice w, float pitch)
    {
        var rush = 0.7f + w.Weight * 0.3f;
        return Foley.Thump(120 * pitch, 40, 0.09f)
            .Mix(Foley.Blast(w.Seed + 2, 0.4f, 4000, 300, 0.05f), 0, 0.9f)
            .Mix(Foley.Sweep(w.Seed + 3, rush, 500 * pitch, 2600 * pitch, 0.9f, 0.2f), 0.02f, 0.8f)
            .Mix(Crackle(w.Seed + 4, rush), 0.04f, 0.25f)
            .Saturate(1.6f).Reverb(0.3f, 0.7f);
    }

    /// <summary>Random pops inside the motor noise.</summary>
    private static Sound Crackle(int seed, float seconds)
    {
        var random = new Random(seed);
        var result = Sound.Silence(seconds);
        // Pops are at least 8 ms apart, so the millisecond count gives each a new seed. Their gain
        // limit falls linearly towards zero at the end.
        for (var t = 0f; t < seconds; t += 0.008f + (float)random.NextDouble() * 0.02f)
            result.Mix(Foley.Crack(seed + (int)(t * 1000), 0.002f, 1200), t, (1 - t / seconds) * (float)random.NextDouble());
        return result;
    }

    public Sound ClipOut(WeaponVoice w) =>
        Foley.Clack(w.Seed + 5, 900, 0.05f).Mix(Foley.Sweep(w.Seed + 6, 0.25f, 700, 400, 1.5f), 0.08f, 0.5f);

    /// <summary>
    /// The thump and first clack land as the 0.35 s sweep ends, and the latch follows at 0.55 s.
    /// </summary>
    public Sound ClipIn(WeaponVoice w) =>
        Foley.Sweep(w.Seed + 7, 0.35f, 500, 1100, 1.2f, 0.7f)
            .Mix(Foley.Thump(160, 80, 0.04f), 0.33f, 0.8f)
            .Mix(Foley.Clack(w.Seed + 8, 1100, 0.06f), 0.34f)
            .Mix(Foley.Clack(w.Seed + 9, 2000, 0.02f), 0.55f, 0.6f);

    public Sound Empty(WeaponVoice w) =>
        Foley.Click(w.Seed + 10, 1400, 0.006f, 2).Mix(Foley.Thump(180, 120, 0.015f), 0, 0.3f);
}
