/*
 * Keeps its keys sorted by time and lets KeyLerp evaluate them with a linear blend.
 */
namespace Brickfire.Engine.Particles;

/// <summary>A value over a particle's life (0 = born, 1 = dying), straight lines between keys.</summary>
public sealed class ParticleCurve
{
    private readonly (float Time, float Value)[] _keys;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        // The sorted copy is unaffected by later changes to the caller's array; keys sharing a
        // time stay in the order given.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static ParticleCurve Constant(float value) => new((0f, value));

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t) => KeyLerp.Evaluate(_keys, t, static (a, b, f) => a + (b - a) * f);
}
