using System.Numerics;

namespace Brickfire.Game.Combat.Characters;

/// <summary>One received pose of a remote character, stamped with the room-clock time its sender took it at.</summary>
public readonly record struct MotionSample(double Time, Vector3 Position, Quaternion Rotation, float Speed, float SpineBlend, bool Grounded)
{
    public static MotionSample Lerp(MotionSample a, MotionSample b, float t) => new(
        a.Time + (b.Time - a.Time) * t,
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.Speed + (b.Speed - a.Speed) * t,
        a.SpineBlend + (b.SpineBlend - a.SpineBlend) * t,
        t < 0.5f ? a.Grounded : b.Grounded);

    /// <summary>
    /// <paramref name="b"/> carried on for <paramref name="seconds"/> at the pace it came from <paramref name="a"/>;
    /// only its place moves, and never further than from a to b, however close their stamps.
    /// </summary>
    public static MotionSample Carry(MotionSample a, MotionSample b, double seconds) => b with
    {
        Time = b.Time + seconds,
        Position = b.Position + (b.Position - a.Position) * (float)Math.Min(seconds / (b.Time - a.Time), 1.0),
    };
}
