using System.Numerics;

namespace Brickfire.Engine.Particles;

/// <summary>Where a new particle starts and where it heads: a cone around an axis, from a disc across it.</summary>
internal static class ParticleCone
{
    /// <summary>A direction at most <paramref name="angleDegrees"/> off the axis, spread evenly over that cap of the sphere.</summary>
    public static Vector3 Direction(Vector3 axis, float angleDegrees, Random random)
    {
        axis = SafeNormalize(axis);
        var angle = Math.Clamp(angleDegrees, 0f, 180f) * MathF.PI / 180f;
        if (angle <= 0f) return axis;
        var cosMax = MathF.Cos(angle);
        var cos = 1f - random.NextSingle() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (u, v) = Basis(axis);
        var turn = random.NextSingle() * 2f * MathF.PI;
        return Vector3.Normalize(axis * cos + (u * MathF.Cos(turn) + v * MathF.Sin(turn)) * sin);
    }

    /// <summary>A point of the disc of <paramref name="radius"/> across the axis, uniform over its area.</summary>
    public static Vector3 Offset(Vector3 axis, float radius, Random random)
    {
        if (radius <= 0f) return Vector3.Zero;
        var (u, v) = Basis(SafeNormalize(axis));
        var r = radius * MathF.Sqrt(random.NextSingle());
        var turn = random.NextSingle() * 2f * MathF.PI;
        return (u * MathF.Cos(turn) + v * MathF.Sin(turn)) * r;
    }

    private static (Vector3 U, Vector3 V) Basis(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (u, Vector3.Cross(axis, u));
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitZ;
}
