using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Particles;

/// <summary>A colour over a particle's life (0 = born, 1 = dying), blended between keys.</summary>
public sealed class ParticleGradient
{
    private readonly (float Time, Color Value)[] _keys;

    public ParticleGradient(params (float Time, Color Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>From one colour to another, the usual fade-out when the second is transparent.</summary>
    public static ParticleGradient Blend(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t) => KeyLerp.Evaluate(_keys, t, Color.Lerp);
}
