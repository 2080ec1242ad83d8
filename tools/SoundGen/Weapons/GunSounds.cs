/*
 * Builds the clips of the pistol, rifle and sniper classes by mixing Foley layers at offsets given
 * in seconds. Every noise layer takes the voice's seed plus an offset of its own, so a weapon
 * sounds the same on each run while its layers differ. The reload methods test for the revolver
 * first, then for snipers, and treat the rest as magazine-fed. WeaponSoundWriter calls the public
 * methods and joins ClipOut and ClipIn into the reload.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>
/// Pistols, rifles and sniper rifles: a shot is a crack, a closing noise blast, a low thump and a room tail,
/// each scaled by class and weight. Snipers add a distant echo.
/// </summary>
public sealed class GunSounds : IWeaponSounds
{
    public Sound Attack(WeaponVoice w)
    {
        // body is a decay time in seconds, boom the gain of the thump and tail the reverb time. A
        // pistol of weight 1 gets a body of 0.055, so its blast lasts 0.55 s.
        var (body, boom, tail) = w.Class switch
        {
            WeaponClass.Pistol => (0.025f + w.Weight * 0.03f, 0.55f + w.Weight * 0.5f, 0.25f),
            WeaponClass.Rifle => (0.035f + w.Weight * 0.03f, 0.7f + w.Weight * 0.4f, 0.4f),
            _ => (0.05f + w.Weight * 0.04f, 0.9f + w.Weight * 0.5f, 0.8f + w.Weight * 0.4f),
        };
        // Applied before any layer is built, so both the blast and the thump shorten.
        if (w.Id == "machine_pistol") body *= 0.7f;
        var open = 7000 - w.Weight * 2500;
        var shot = Foley.Crack(w.Seed, 0.004f, 2000)
            .Mix(Foley.Blast(w.Seed + 1, body * 10, open, 250, body), 0.001f, 1.1f)
            .Mix(Foley.Thump(170 - w.Weight * 60, 45, body * 1.6f, 0.03f), 0, boom)
            .Mix(Foley.Click(w.Seed + 2, 3200, 0.003f), 0.002f, 0.4f);
        // The result can be dropped because both calls change shot in place. Saturating first
        // keeps the room tail out of the clipping.
        shot.Saturate(2.2f).Reverb(0.35f, tail, 0.5f);
        // The echo joins after saturation and carries its own reverb. It runs from 0.22 s to 2.22
        // s, and Mix grows the shot if it is shorter.
        if (w.Class == WeaponClass.Sniper)
            shot.Mix(Foley.Blast(w.Seed + 3, 1.2f, 900, 200, 0.25f).Reverb(0.6f, 0.8f), 0.22f, 0.25f + w.Weight * 0.15f);
        return shot;
    }

    public Sound ClipOut(WeaponVoice w)
    {
        if (w.Id == "revolver")
            return Foley.Clack(w.Seed + 4, 2400).Mix(Foley.Sweep(w.Seed + 5, 0.12f, 1500, 900, 2), 0.05f, 0.3f)
                .Mix(Shells(w.Seed + 6, 6), 0.25f, 0.6f);
        if (w.Class == WeaponClass.Sniper)
            return Bolt(w, open: true);
        // Scales the pitches from 1 down to 0.7: at weight 1 the 2600 Hz click drops to 1820 Hz.
        var heavy = 1 - w.Weight * 0.3f;
        return Foley.Click(w.Seed + 4, 2600 * heavy, 0.004f)
            .Mix(Foley.Sweep(w.Seed + 5, 0.16f, 1800 * heavy, 900 * heavy, 1.5f), 0.04f, 0.5f)
            .Mix(Foley.Clack(w.Seed + 6, 1300 * heavy, 0.02f), 0.19f, 0.4f);
    }

    public Sound ClipIn(WeaponVoice w)
    {
        if (w.Id == "revolver")
            return Shells(w.Seed + 7, 6).Mix(Foley.Clack(w.Seed + 8, 2100, 0.04f), 0.5f);
        if (w.Class == WeaponClass.Sniper)
            return Foley.Clack(w.Seed + 7, 1500, 0.03f).Mix(Bolt(w, open: false), 0.3f);
        var heavy = 1 - w.Weight * 0.3f;
        var seat = Foley.Sweep(w.Seed + 7, 0.1f, 900 * heavy, 1600 * heavy, 1.5f)
            .Mix(Foley.Clack(w.Seed + 8, 1500 * heavy, 0.03f), 0.1f);
        // Rack the slide or pull the charging handle after seating the magazine.
        return seat.Mix(Foley.Clack(w.Seed + 9, 2200 * heavy, 0.02f), 0.38f, 0.7f)
            .Mix(Foley.Sweep(w.Seed + 10, 0.07f, 2500, 1500, 2), 0.39f, 0.4f)
            .Mix(Foley.Clack(w.Seed + 11, 1800 * heavy, 0.04f), 0.48f);
    }

    public Sound Empty(WeaponVoice w) =>
        Foley.Click(w.Seed + 12, 3800 - w.Weight * 1200, 0.003f, 4f)
            .Mix(Foley.Ring(2200 - w.Weight * 500, 0.015f), 0.001f, 0.08f);

    /// <summary>A bolt worked open (up, back) or closed (forward, down).</summary>
    private static Sound Bolt(WeaponVoice w, bool open)
    {
        var pitch = 1 - w.Weight * 0.25f;
        var first = Foley.Clack(w.Seed + (open ? 13 : 15), 1900 * pitch, 0.02f);
        var slide = Foley.Sweep(w.Seed + (open ? 14 : 16), 0.12f, open ? 1400 : 2200, open ? 2200 : 1400, 1.8f);
        var last = Foley.Clack(w.Seed + (open ? 17 : 18), 1600 * pitch, 0.03f);
        // The slide runs from 0.06 to 0.18 s, so the closing clack at 0.2 s lands just after it.
        return first.Mix(slide, 0.06f, 0.5f).Mix(last, 0.2f);
    }

    /// <summary>Cartridges dropping out of or into a cylinder, one after another.</summary>
    private static Sound Shells(int seed, int count)
    {
        var random = new Random(seed);
        // Only a starting length, since Mix extends it. The sixth shell starts between 0.225 and
        // 0.24 s and rings for 0.072 s.
        var result = Sound.Silence(0.05f);
        for (var i = 0; i < count; i++)
            result.Mix(Foley.Ring(3800 + (float)random.NextDouble() * 1200, 0.012f), i * 0.045f + (float)random.NextDouble() * 0.015f, 0.5f);
        return result;
    }
}
