using System.Numerics;

namespace Brickfire.Engine.Maths;

/// <summary>Vector helpers: angles between directions, stepping, projection.</summary>
public static class VectorX
{
    private const float MinSquaredLength = 1e-15f;

    /// <summary>Unsigned angle in degrees (0..180); 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < MinSquaredLength) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * MathX.Rad2Deg;
    }

    /// <summary>
    /// Angle from → to in degrees, positive when axis · (from × to) ≥ 0. About the up axis a turn
    /// from +z toward +x is positive.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var sign = Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f;
        return Angle(from, to) * sign;
    }

    /// <summary>
    /// Angle from → to in degrees, positive counter-clockwise (x right, y up), that is with the sign
    /// of from.x × to.y − from.y × to.x: from (1,0) to (0,1) is +90.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < MinSquaredLength) return 0f;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * MathX.Rad2Deg;
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    /// <summary>Steps current toward target by at most maxDistanceDelta without passing it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + offset / distance * maxDistanceDelta;
    }

    /// <summary>The vector with its component along the plane's normal removed; unchanged for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var squared = planeNormal.LengthSquared();
        if (squared < MinSquaredLength) return vector;
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / squared);
    }

    /// <summary>No component is NaN or infinite: what outside input must be before it moves anything.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The unit vector, or zero for a (near) zero vector instead of NaN.</summary>
    public static Vector3 NormalizedOrZero(Vector3 vector)
    {
        var squared = vector.LengthSquared();
        return squared < MinSquaredLength ? Vector3.Zero : vector / MathF.Sqrt(squared);
    }
}
