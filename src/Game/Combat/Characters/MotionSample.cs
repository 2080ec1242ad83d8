using Brickfire.Engine.Maths;
using System.Numerics;

namespace Brickfire.Game.Combat.Characters;

/// <summary>One received pose of a remote character, stamped with the local game time it arrived at.</summary>
public readonly record struct MotionSample(float Time, Vector3 Position, Quaternion Rotation, float Speed, float SpineBlend, bool Grounded)
{
    public static MotionSample Lerp(MotionSample a, MotionSample b, float t) => new(
        a.Time + (b.Time - a.Time) * t,
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.Speed + (b.Speed - a.Speed) * t,
        a.SpineBlend + (b.SpineBlend - a.SpineBlend) * t,
        t < 0.5f ? a.Grounded : b.Grounded);

    public static bool IsFinite(Vector3 p, float yaw) =>
        VectorX.IsFinite(p) && float.IsFinite(yaw);
}
