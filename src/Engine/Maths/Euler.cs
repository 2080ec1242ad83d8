using System.Numerics;

namespace Brickfire.Engine.Maths;

/// <summary>
/// Euler angles in degrees: x pitch (positive tips forward down), y yaw (positive turns +z toward +x),
/// z roll (positive turns +x toward +y), applied z first, then x, then y.
/// </summary>
public static class Euler
{
    // Beyond this |sin pitch| yaw and roll turn about the same axis; roll is then reported as 0.
    private const float GimbalLockSine = 0.99999f;

    public static Quaternion FromEuler(float x, float y, float z) =>
        QuaternionX.AngleAxis(y, Vector3.UnitY) * QuaternionX.AngleAxis(x, Vector3.UnitX) * QuaternionX.AngleAxis(z, Vector3.UnitZ);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles of a rotation, each in [0, 360); pitch lies in [0, 90] or [270, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var forward = q.Forward();
        var right = q.Right();
        var sinPitch = Math.Clamp(-forward.Y, -1f, 1f);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) < GimbalLockSine)
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, q.Up().Y);
        }
        else
        {
            pitch = MathF.PI / 2f * MathF.Sign(sinPitch);
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float Wrap(float radians) => MathX.Repeat(radians * MathX.Rad2Deg, 360f);
}
