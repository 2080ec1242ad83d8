namespace Brickfire.Tools.SoundGen.Synthesis;

/// <summary>
/// A mono clip of float samples and the chain of operations that shape it. Operations change the
/// clip in place and return it, so a layer reads as one expression.
/// </summary>
public sealed class Sound
{
    public const int EffectsRate = 44100;
    private float[] _samples;

    public Sound(float[] samples, int sampleRate)
    {
        _samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }
    public float[] Samples => _samples;
    public float Duration => _samples.Length / (float)SampleRate;

    public static Sound Silence(float seconds, int rate = EffectsRate) => new(new float[Count(seconds, rate)], rate);

    /// <summary>White noise in -1..1 from a fixed seed.</summary>
    public static Sound Noise(float seconds, int seed, int rate = EffectsRate)
    {
        var random = new Random(seed);
        var samples = new float[Count(seconds, rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(random.NextDouble() * 2 - 1);
        return new Sound(samples, rate);
    }

    public static Sound Tone(Waveform wave, float hertz, float seconds, int rate = EffectsRate) =>
        Tone(wave, Curve.Constant(hertz), seconds, rate);

    /// <summary>An oscillator whose frequency follows a curve (pitch drops, risers, vibrato).</summary>
    public static Sound Tone(Waveform wave, Func<float, float> hertz, float seconds, int rate = EffectsRate)
    {
        var samples = new float[Count(seconds, rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var p = (float)phase;
            samples[i] = wave switch
            {
                Waveform.Sine => MathF.Sin(2 * MathF.PI * p),
                Waveform.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2 * p - 1,
                _ => p < 0.5f ? 1 : -1,
            };
            phase = (phase + hertz(i / (float)rate) / rate) % 1.0;
        }
        return new Sound(samples, rate);
    }

    /// <summary>Several partials (frequency, relative gain, decay time) summed: bells, rings, metal.</summary>
    public static Sound Partials(float seconds, params (float Hertz, float Gain, float Decay)[] partials)
    {
        var result = Silence(seconds);
        foreach (var (hertz, gain, decay) in partials)
            result.Mix(Tone(Waveform.Sine, hertz, seconds).Envelope(Curve.Decay(decay)), 0, gain);
        return result;
    }

    public Sound Envelope(Func<float, float> gain)
    {
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= gain(i / (float)SampleRate);
        return this;
    }

    public Sound Gain(float gain) => Envelope(Curve.Constant(gain));

    public Sound Filter(FilterMode mode, Func<float, float> cutoff, float resonance = 0.707f)
    {
        var filter = new StateVariableFilter(mode, resonance);
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = filter.Process(_samples[i], cutoff(i / (float)SampleRate), SampleRate);
        return this;
    }

    public Sound LowPass(float hertz, float resonance = 0.707f) => Filter(FilterMode.LowPass, Curve.Constant(hertz), resonance);
    public Sound HighPass(float hertz, float resonance = 0.707f) => Filter(FilterMode.HighPass, Curve.Constant(hertz), resonance);
    public Sound BandPass(float hertz, float resonance = 1f) => Filter(FilterMode.BandPass, Curve.Constant(hertz), resonance);

    /// <summary>Soft clipping: adds grit and loudness to blasts without hard clicks.</summary>
    public Sound Saturate(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < _samples.Length; i++) _samples[i] = MathF.Tanh(_samples[i] * drive) / norm;
        return this;
    }

    /// <summary>Adds another clip starting at <paramref name="atSeconds"/>, growing this one if it runs past the end.</summary>
    public Sound Mix(Sound other, float atSeconds, float gain = 1)
    {
        var start = (int)(atSeconds * SampleRate);
        var end = start + other._samples.Length;
        if (end > _samples.Length) Array.Resize(ref _samples, end);
        for (var i = 0; i < other._samples.Length; i++) _samples[start + i] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Adds a clip with its end wrapping round to the start: music loops join without a gap or a click.</summary>
    public Sound MixWrapped(Sound other, float atSeconds, float gain = 1)
    {
        var start = (int)(atSeconds * SampleRate);
        for (var i = 0; i < other._samples.Length; i++)
            _samples[(start + i) % _samples.Length] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Mixes in a room tail of <paramref name="decaySeconds"/>, lengthening the clip to hold it.</summary>
    public Sound Reverb(float wet, float decaySeconds, float damping = 0.4f)
    {
        var padded = new float[_samples.Length + Count(decaySeconds, SampleRate)];
        _samples.CopyTo(padded, 0);
        var tail = Synthesis.Reverb.Tail(padded, SampleRate, decaySeconds, damping);
        for (var i = 0; i < padded.Length; i++) padded[i] += tail[i] * wet;
        _samples = padded;
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public Sound Normalize(float peak = 0.89f)
    {
        var max = 0f;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        return max > 0 ? Gain(peak / max) : this;
    }

    /// <summary>Cuts trailing near-silence (below -60 dB of the peak) and fades the new end over 5 ms so it does not click.</summary>
    public Sound Trim()
    {
        var max = 0f;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        var end = _samples.Length;
        while (end > 1 && MathF.Abs(_samples[end - 1]) < max * 0.001f) end--;
        Array.Resize(ref _samples, end);
        var fade = Math.Min(Count(0.005f, SampleRate), _samples.Length / 2);
        for (var i = 0; i < fade; i++) _samples[_samples.Length - 1 - i] *= i / (float)fade;
        return this;
    }

    /// <summary>The same clip at half the sample rate (music does not need the top octave), low-passed first so nothing aliases.</summary>
    public Sound HalfRate()
    {
        var filtered = new Sound((float[])_samples.Clone(), SampleRate).LowPass(SampleRate * 0.2f).LowPass(SampleRate * 0.2f);
        var half = new float[_samples.Length / 2];
        for (var i = 0; i < half.Length; i++) half[i] = filtered._samples[2 * i];
        return new Sound(half, SampleRate / 2);
    }

    private static int Count(float seconds, int rate) => Math.Max(1, (int)(seconds * rate));
}
