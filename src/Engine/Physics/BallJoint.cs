using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>A ball-and-socket joint, optionally limited to a cone about the axis and a twist range.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Largest tilt from the axis in degrees; null for none.</summary>
    public float? ConeDegrees { get; set; }

    /// <summary>Allowed turn about the axis in degrees; null for free.</summary>
    public (float Min, float Max)? TwistDegrees { get; set; }

    private protected override PhysicsJoint Create(PhysicsWorld world, PhysicsBody own, PhysicsBody? other, Vector3 anchor, Vector3 axis) =>
        world.AddBallJoint(own, other, anchor, axis, ConeDegrees, TwistDegrees);
}
