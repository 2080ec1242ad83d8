using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Music;

/// <summary>The voices of the two music loops: drums, pad, bass, plucked and synth leads. Pitches are MIDI numbers.</summary>
public static class Instruments
{
    public static float Hertz(int midi) => 440 * MathF.Pow(2, (midi - 69) / 12f);

    public static Sound Kick(float punch = 1) =>
        Foley.Thump(160 * punch, 45, 0.12f, 0.025f).Mix(Foley.Click(601, 1800, 0.002f), 0, 0.3f * punch).Saturate(1.3f);

    public static Sound Snare(int seed, float snap = 1) =>
        Sound.Noise(0.3f, seed).BandPass(2500, 0.7f).Envelope(Curve.AttackDecay(0.001f, 0.06f * snap))
            .Mix(Foley.Thump(240, 180, 0.04f), 0, 0.5f);

    public static Sound Rim(int seed) => Foley.Click(seed, 1700, 0.006f, 4).Mix(Foley.Thump(500, 420, 0.01f), 0, 0.3f);

    public static Sound Hat(int seed, float decay = 0.02f) =>
        Sound.Noise(decay * 6, seed).HighPass(7000).Envelope(Curve.Decay(decay));

    public static Sound Shaker(int seed) =>
        Sound.Noise(0.08f, seed).BandPass(6000, 1.2f).Envelope(Curve.Swell(0.07f, 0.3f));

    /// <summary>A soft chord: detuned triangles and saws behind a gentle low-pass, slow in and out.</summary>
    public static Sound Pad(int[] chord, float seconds)
    {
        var pad = Sound.Silence(seconds + 0.8f);
        foreach (var note in chord)
        {
            var hz = Hertz(note);
            pad.Mix(Sound.Tone(Waveform.Triangle, hz * 1.003f, seconds + 0.8f), 0, 0.5f);
            pad.Mix(Sound.Tone(Waveform.Saw, hz * 0.997f, seconds + 0.8f), 0, 0.18f);
        }
        return pad.Filter(FilterMode.LowPass, t => 900 + 500 * MathF.Sin(t * 1.3f), 0.8f)
            .Envelope(Curve.Adsr(0.35f, 0.3f, 0.8f, 0.8f, seconds));
    }

    /// <summary>A plucked string (Karplus-Strong): noise in a delay line of one period, averaged as it circulates.</summary>
    public static Sound Pluck(int midi, float seconds, int seed, float brightness = 0.5f)
    {
        var rate = Sound.EffectsRate;
        var period = Math.Max(2, (int)(rate / Hertz(midi)));
        var random = new Random(seed);
        var line = new float[period];
        for (var i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        var samples = new float[(int)(seconds * rate)];
        var damping = 0.5f * (0.992f + brightness * 0.007f);
        for (var i = 0; i < samples.Length; i++)
        {
            var j = i % period;
            var next = line[(j + 1) % period];
            samples[i] = line[j];
            line[j] = (line[j] + next) * damping;
        }
        return new Sound(samples, rate).LowPass(2500 + brightness * 3000).Envelope(Curve.Adsr(0.002f, 0.1f, 0.8f, 0.05f, seconds - 0.05f));
    }

    public static Sound Bass(int midi, float seconds, Waveform wave = Waveform.Triangle, float bite = 0) =>
        Sound.Tone(wave, Hertz(midi), seconds + 0.05f)
            .Mix(Sound.Tone(Waveform.Sine, Hertz(midi), seconds + 0.05f), 0, 0.6f)
            .Filter(FilterMode.LowPass, t => 300 + bite * 1500 * MathF.Exp(-t * 12), 1.1f)
            .Envelope(Curve.Adsr(0.005f, 0.08f, 0.7f, 0.05f, seconds));

    /// <summary>A bright synth lead for the match theme: square with a little vibrato and a snapping filter.</summary>
    public static Sound Lead(int midi, float seconds) =>
        Sound.Tone(Waveform.Square, t => Hertz(midi) * (1 + 0.006f * MathF.Sin(t * 34)), seconds + 0.1f)
            .Filter(FilterMode.LowPass, t => 1200 + 2800 * MathF.Exp(-t * 10), 1.3f)
            .Envelope(Curve.Adsr(0.005f, 0.06f, 0.6f, 0.08f, seconds));
}
