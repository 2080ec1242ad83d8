namespace Brickfire.Tools.SoundGen.Synthesis;

public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A trapezoidal state-variable filter; it stays stable while its cutoff moves every sample,
/// which is what sweeps (whooshes, closing muzzle blasts) need.
/// </summary>
public sealed class StateVariableFilter(FilterMode mode, float resonance)
{
    private float _ic1;
    private float _ic2;

    public float Process(float input, float cutoff, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45f) / sampleRate);
        var k = 1 / MathF.Max(resonance, 0.1f);
        var a1 = 1 / (1 + g * (g + k));
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + g * a1 * v3;
        var v2 = _ic2 + g * v1;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
