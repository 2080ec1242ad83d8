namespace Brickfire.Engine.Particles;

/// <summary>Piecewise blending between sorted keys; held flat before the first and after the last.</summary>
public static class KeyLerp
{
    public static T Evaluate<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (t > t1) continue;
            var (t0, v0) = keys[i - 1];
            var span = t1 - t0;
            return span <= 0f ? v1 : lerp(v0, v1, (t - t0) / span);
        }
        return keys[^1].Value;
    }
}
