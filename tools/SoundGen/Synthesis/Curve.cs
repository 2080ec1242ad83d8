namespace Brickfire.Tools.SoundGen.Synthesis;

/// <summary>Functions of time in seconds, used as envelopes (gain) and sweeps (frequency).</summary>
public static class Curve
{
    public static Func<float, float> Constant(float value) => _ => value;

    /// <summary>Exponential fall from 1 with time constant <paramref name="tau"/>.</summary>
    public static Func<float, float> Decay(float tau) => t => MathF.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static Func<float, float> AttackDecay(float attack, float tau) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Glides from one value toward another with time constant <paramref name="tau"/>.</summary>
    public static Func<float, float> Glide(float from, float to, float tau) =>
        t => to + (from - to) * MathF.Exp(-t / tau);

    public static Func<float, float> Linear(float from, float to, float duration) =>
        t => from + (to - from) * Math.Clamp(t / duration, 0, 1);

    /// <summary>A smooth rise and fall over <paramref name="duration"/>, peaking at <paramref name="peakAt"/> (0..1 of it).</summary>
    public static Func<float, float> Swell(float duration, float peakAt = 0.5f) => t =>
    {
        var x = Math.Clamp(t / duration, 0, 1);
        var phase = x < peakAt ? x / peakAt * 0.5f : 0.5f + (x - peakAt) / (1 - peakAt) * 0.5f;
        var s = MathF.Sin(MathF.PI * phase);
        return s * s;
    };

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="length"/>, then release.</summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float release, float length) => t =>
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        if (t < length) return sustain;
        return sustain * MathF.Max(0, 1 - (t - length) / release);
    };
}
