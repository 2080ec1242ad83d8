/*
 * Builds the grenade, impact and explosion sounds from layered clips, a sharp attack first and
 * softer or later layers mixed over it. Pebbles supplies the debris for both ImpactStone and
 * Explosion. Where reverb or saturation is used it comes after the mixing, so it acts on the
 * layers together. Seeds are fixed, so a rebuild repeats the same noise.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Effects;

/// <summary>Grenades, bullet impacts and explosions.</summary>
public static class CombatEffects
{
    /// <summary>
    /// Three events in sequence: the clack at once, a faint ring at 0.12 s and the sweep of the
    /// throw at 0.2 s.
    /// </summary>
    public static Sound GrenadeThrow() =>
        Foley.Clack(301, 2600, 0.03f).Gain(0.6f)
            .Mix(Foley.Ring(1800, 0.05f), 0.12f, 0.2f)
            .Mix(Foley.Sweep(302, 0.3f, 400, 1600, 1.3f, 0.5f), 0.2f, 0.9f);

    /// <summary>
    /// The second, quieter clack at 0.11 s is heard as a small rebound.
    /// </summary>
    public static Sound GrenadeBounce() =>
        Foley.Clack(303, 900, 0.06f).Mix(Foley.Thump(240, 150, 0.02f), 0, 0.6f)
            .Mix(Foley.Clack(304, 1100, 0.03f), 0.11f, 0.35f);

    public static Sound ImpactStone() =>
        Foley.Crack(305, 0.008f, 1800)
            .Mix(Foley.Blast(306, 0.15f, 5000, 800, 0.02f), 0, 0.6f)
            .Mix(Pebbles(307), 0.02f, 0.4f)
            .Reverb(0.2f, 0.25f);

    public static Sound ImpactWood() =>
        Foley.Click(308, 650, 0.02f, 2.5f)
            .Mix(Foley.Thump(300, 180, 0.02f), 0, 0.6f)
            .Mix(Foley.Crack(309, 0.004f, 2500), 0, 0.4f)
            .Reverb(0.15f, 0.2f);

    public static Sound ImpactFlesh() =>
        Foley.Thump(140, 70, 0.04f)
            .Mix(Sound.Noise(0.15f, 310).LowPass(900).Envelope(Curve.AttackDecay(0.004f, 0.03f)), 0, 0.8f)
            .Mix(Foley.Sweep(311, 0.1f, 1200, 500, 2f), 0.01f, 0.3f);

    public static Sound Explosion(int variant)
    {
        var seed = 320 + variant * 10;
        // Variants 0, 1 and 2 give 1, 1.2 and 1.4. A larger size stretches the low noise from 2.5
        // to 3.5 s, while the thump starts lower (90, 80, 70) and the debris later (0.15, 0.2,
        // 0.25 s).
        var size = 1 + variant * 0.2f;
        var boom = Foley.Crack(seed, 0.01f, 1000)
            .Mix(Foley.Blast(seed + 1, 2.2f * size, 6000, 120, 0.25f * size), 0, 1.2f)
            .Mix(Foley.Thump(90 - variant * 10, 30, 0.3f * size, 0.08f), 0, 1.3f)
            .Mix(Sound.Noise(2.5f * size, seed + 2).LowPass(200).Envelope(Curve.AttackDecay(0.05f, 0.6f * size)), 0, 0.8f)
            .Mix(Pebbles(seed + 3), 0.15f + variant * 0.05f, 0.25f);
        return boom.Saturate(2.5f).Reverb(0.4f, 1.2f, 0.6f);
    }

    /// <summary>Small debris pattering down after an impact.</summary>
    private static Sound Pebbles(int seed)
    {
        // Each click draws its pitch, start and gain in that order, as arguments are evaluated
        // left to right; reordering them changes the debris.
        var random = new Random(seed);
        var result = Sound.Silence(0.3f);
        for (var i = 0; i < 8; i++)
            result.Mix(Foley.Click(seed + i, 2000 + (float)random.NextDouble() * 3000, 0.002f), (float)random.NextDouble() * 0.3f, 0.2f + (float)random.NextDouble() * 0.3f);
        return result;
    }
}
