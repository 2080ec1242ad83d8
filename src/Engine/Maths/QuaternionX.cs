using System.Numerics;

namespace Brickfire.Engine.Maths;

/// <summary>Rotation helpers in the game's frame (x right, y up, z forward).</summary>
public static class QuaternionX
{
    // Below this the cross product of two directions is treated as parallel.
    private const float ParallelSquaredLength = 1e-10f;

    /// <summary>Rotation of angle degrees about axis; identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = VectorX.NormalizedOrZero(axis);
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * MathX.Deg2Rad);
    }

    /// <summary>Applies the rotation to a vector.</summary>
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The rotation's forward direction: it applied to +z.</summary>
    public static Vector3 Forward(this Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The rotation's right direction: it applied to +x.</summary>
    public static Vector3 Right(this Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The rotation's up direction: it applied to +y.</summary>
    public static Vector3 Up(this Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// The rotation whose forward is along forward and whose up leans toward up. A zero forward
    /// gives identity. A forward parallel to up keeps right as close to +x as possible (so looking
    /// straight up with the world up is a pitch of −90 at yaw 0).
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = VectorX.NormalizedOrZero(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < ParallelSquaredLength)
        {
            right = VectorX.ProjectOnPlane(Vector3.UnitX, f);
            if (right.LengthSquared() < ParallelSquaredLength) right = VectorX.ProjectOnPlane(Vector3.UnitZ, f);
        }
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // System.Numerics matrices map row vectors: row i is where axis i goes.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// The shortest rotation turning direction from onto direction to; identity when either is zero.
    /// Opposite directions turn 180 degrees about an axis perpendicular to from.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = VectorX.NormalizedOrZero(from);
        var b = VectorX.NormalizedOrZero(to);
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < ParallelSquaredLength)
        {
            if (Vector3.Dot(a, b) > 0f) return Quaternion.Identity;
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return AngleAxis(VectorX.Angle(a, b), axis);
    }

    /// <summary>Angle in degrees (0..180) of the turn that takes a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b)));
        return dot >= 1f ? 0f : 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    /// <summary>Spherical interpolation along the shorter arc, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, MathX.Clamp01(t)));

    /// <summary>Turns from toward to by at most maxDegreesDelta, without passing it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : Slerp(from, to, maxDegreesDelta / angle);
    }
}
