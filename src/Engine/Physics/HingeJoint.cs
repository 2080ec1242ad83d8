using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>A hinge about the axis through the anchor, limited to an angle range from the pose it was made in.</summary>
public sealed class HingeJoint : Joint
{
    public float MinDegrees { get; set; } = -90;

    public float MaxDegrees { get; set; } = 90;

    private protected override PhysicsJoint Create(PhysicsWorld world, PhysicsBody own, PhysicsBody? other, Vector3 anchor, Vector3 axis) =>
        world.AddHingeJoint(own, other, anchor, axis, MinDegrees, MaxDegrees);
}
