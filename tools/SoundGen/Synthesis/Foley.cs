namespace Brickfire.Tools.SoundGen.Synthesis;

/// <summary>The building blocks most effects are layered from: clicks, clacks, thumps, scrapes, whooshes, rings.</summary>
public static class Foley
{
    /// <summary>A tiny mechanical click: a few milliseconds of noise through a narrow band.</summary>
    public static Sound Click(int seed, float hertz, float decay = 0.004f, float resonance = 3f) =>
        Sound.Noise(decay * 8, seed).BandPass(hertz, resonance).Envelope(Curve.Decay(decay)).Saturate(1.5f);

    /// <summary>Metal on metal: a click with a short inharmonic ring.</summary>
    public static Sound Clack(int seed, float hertz, float ring = 0.03f)
    {
        var random = new Random(seed);
        var detune = 0.95f + (float)random.NextDouble() * 0.1f;
        return Click(seed, hertz * 1.5f, 0.005f, 2f)
            .Mix(Ring(hertz * detune, ring), 0, 0.35f)
            .Mix(Thump(260 * detune, 120, 0.02f), 0, 0.5f);
    }

    /// <summary>Inharmonic partials of a struck small metal part.</summary>
    public static Sound Ring(float hertz, float decay) =>
        Sound.Partials(decay * 6, (hertz, 1f, decay), (hertz * 2.76f, 0.6f, decay * 0.6f), (hertz * 5.4f, 0.3f, decay * 0.35f));

    /// <summary>A sine that drops in pitch: the body of kicks, thuds and launches.</summary>
    public static Sound Thump(float fromHertz, float toHertz, float decay, float sweep = 0.04f) =>
        Sound.Tone(Waveform.Sine, Curve.Glide(fromHertz, toHertz, sweep), decay * 7).Envelope(Curve.AttackDecay(0.002f, decay));

    /// <summary>Noise through a band that slides from one frequency to another while swelling and fading: air, cloth, scrapes.</summary>
    public static Sound Sweep(int seed, float seconds, float fromHertz, float toHertz, float resonance = 1.2f, float peakAt = 0.4f) =>
        Sound.Noise(seconds, seed)
            .Filter(FilterMode.BandPass, t => fromHertz * MathF.Pow(toHertz / fromHertz, Math.Clamp(t / seconds, 0, 1)), resonance)
            .Envelope(Curve.Swell(seconds, peakAt));

    /// <summary>A noise blast whose low-pass closes from <paramref name="openHertz"/> toward <paramref name="closedHertz"/>.</summary>
    public static Sound Blast(int seed, float seconds, float openHertz, float closedHertz, float decay) =>
        Sound.Noise(seconds, seed)
            .Filter(FilterMode.LowPass, Curve.Glide(openHertz, closedHertz, decay * 1.5f), 0.8f)
            .Envelope(Curve.AttackDecay(0.001f, decay));

    /// <summary>Short bright noise: the crack at the front of a shot or an impact.</summary>
    public static Sound Crack(int seed, float decay = 0.006f, float highPass = 2500) =>
        Sound.Noise(decay * 8, seed).HighPass(highPass).Envelope(Curve.Decay(decay));

    /// <summary>A bell-like note: for pickups, coins and interface chimes.</summary>
    public static Sound Chime(float hertz, float decay) =>
        Sound.Partials(decay * 5, (hertz, 1f, decay), (hertz * 2f, 0.35f, decay * 0.5f), (hertz * 3.01f, 0.15f, decay * 0.3f))
            .Envelope(Curve.AttackDecay(0.003f, decay * 10));
}
