/*
 * Builds the character's sounds by layering short synthetic clips, each mixed in at a start time
 * and a gain. Some sounds reuse others: Jump and Land contain a ground footstep, and Death
 * contains Land, so a change to one is heard in those built on it. Noise and random choices come
 * from fixed seeds, which keeps the result the same from run to run.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Effects;

/// <summary>The character's own sounds: steps, jumps, landings, pain, death and coming back.</summary>
public static class BodyEffects
{
    public static Sound FootstepGround(int variant)
    {
        var seed = 400 + variant * 5;
        // Centres the four variants on the normal pitch: 0 to 3 give 0.88, 0.96, 1.04 and 1.12.
        var pitch = 1 + (variant - 1.5f) * 0.08f;
        return Foley.Thump(110 * pitch, 60, 0.02f)
            .Mix(Sound.Noise(0.12f, seed).BandPass(900 * pitch, 0.8f).Envelope(Curve.AttackDecay(0.003f, 0.025f)), 0, 0.7f)
            .Mix(Sound.Noise(0.1f, seed + 1).HighPass(3000).Envelope(Curve.AttackDecay(0.01f, 0.02f)), 0.01f, 0.15f);
    }

    public static Sound FootstepWater(int variant)
    {
        var seed = 430 + variant * 5;
        var splash = Foley.Sweep(seed, 0.25f, 2500, 900, 0.9f, 0.15f).Mix(Foley.Thump(150, 90, 0.02f), 0, 0.3f);
        // Drives the bubbles' pitch (500 to 1200 Hz) and start (0.03 to 0.18 s), drawn in that
        // order; swapping the draws changes the sound.
        var random = new Random(seed);
        for (var i = 0; i < 4; i++)
        {
            var hertz = 500 + (float)random.NextDouble() * 700;
            var bubble = Sound.Tone(Waveform.Sine, Curve.Glide(hertz, hertz * 1.8f, 0.02f), 0.05f).Envelope(Curve.Decay(0.012f));
            splash.Mix(bubble, 0.03f + (float)random.NextDouble() * 0.15f, 0.25f);
        }
        return splash;
    }

    public static Sound Jump() =>
        Foley.Sweep(440, 0.2f, 500, 1400, 1f, 0.3f).Mix(FootstepGround(0), 0, 0.6f);

    public static Sound Land() =>
        Foley.Thump(90, 45, 0.05f).Mix(Foley.Blast(441, 0.3f, 1500, 200, 0.04f), 0, 0.7f).Mix(FootstepGround(3), 0.03f, 0.5f);

    public static Sound Hurt() => Voice(442, 230, 150, 0.25f, 0.8f);

    /// <summary>
    /// The landing comes in at 0.6 s, under the end of the voice, whose envelope reaches zero at
    /// 0.675 s.
    /// </summary>
    public static Sound Death() => Voice(443, 210, 80, 0.75f, 0.5f).Mix(Land(), 0.6f, 0.7f);

    public static Sound Respawn()
    {
        var shimmer = Sound.Silence(0.9f);
        // Semitones above 523.25 Hz; 12 doubles it to 1046.5 Hz.
        int[] steps = [0, 4, 7, 12, 16];
        for (var i = 0; i < steps.Length; i++)
            shimmer.Mix(Foley.Chime(523.25f * MathF.Pow(2, steps[i] / 12f), 0.12f), i * 0.07f, 0.4f);
        shimmer.Mix(Foley.Sweep(444, 0.8f, 800, 6000, 1.5f, 0.7f), 0, 0.4f);
        return shimmer.Reverb(0.4f, 0.8f);
    }

    /// <summary>A short vowel-like grunt: a buzzy tone falling in pitch through two formant bands.</summary>
    private static Sound Voice(int seed, float fromHertz, float toHertz, float seconds, float breath)
    {
        // The glide only nears its target: after the full length 19% of the way is left, so Hurt
        // ends near 165 Hz, not 150.
        var source = Sound.Tone(Waveform.Saw, Curve.Glide(fromHertz, toHertz, seconds * 0.6f), seconds)
            .Mix(Sound.Noise(seconds, seed), 0, breath * 0.3f);
        // Each band filters its own copy of the samples, so neither filter works on the other's
        // output.
        var low = new Sound((float[])source.Samples.Clone(), source.SampleRate).BandPass(650, 4);
        var high = new Sound((float[])source.Samples.Clone(), source.SampleRate).BandPass(1100, 5);
        // Release starts at half the length and takes 0.4 of it, so the voice is silent from 90%
        // on.
        return low.Mix(high, 0, 0.6f).Envelope(Curve.Adsr(0.015f, 0.05f, 0.7f, seconds * 0.4f, seconds * 0.5f)).Saturate(1.5f);
    }
}
