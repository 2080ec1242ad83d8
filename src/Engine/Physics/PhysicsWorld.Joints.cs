using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Brickfire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<(Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody)> _joinedBodies = new();

    internal static (Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody) Pair(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a, b) : (b, a);

    internal void Unjoin(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b) => _joinedBodies.Remove(Pair(a, b));

    /// <summary>
    /// Holds two bodies together at a world anchor (B null: A hangs from the world). With a cone,
    /// the axis may tilt at most that many degrees between the two; with a twist range, they may
    /// turn about it only within that range.
    /// </summary>
    public PhysicsJoint AddBallJoint(PhysicsBody a, PhysicsBody? b, Vector3 anchor, Vector3? axis = null,
        float? coneDegrees = null, (float Min, float Max)? twistDegrees = null)
    {
        var other = CheckPair(a, b);
        var constraints = new List<Constraint>();
        var socket = _world.CreateConstraint<BallSocket>(a.JitterBody, other);
        socket.Initialize(anchor.ToJ());
        constraints.Add(socket);
        var jointAxis = Vector3.Normalize(axis ?? Vector3.UnitY).ToJ();
        if (coneDegrees is { } cone)
        {
            var limit = _world.CreateConstraint<ConeLimit>(a.JitterBody, other);
            limit.Initialize(jointAxis, AngularLimit.FromDegree(0, cone));
            constraints.Add(limit);
        }
        if (twistDegrees is { } twist)
        {
            var limit = _world.CreateConstraint<TwistAngle>(a.JitterBody, other);
            limit.Initialize(jointAxis, jointAxis, AngularLimit.FromDegree(twist.Min, twist.Max));
            constraints.Add(limit);
        }
        return Joined(new PhysicsJoint(this, a, b, constraints.ToArray()));
    }

    /// <summary>Lets B turn about one world axis through the anchor, within the angle range (degrees, from the current pose).</summary>
    public PhysicsJoint AddHingeJoint(PhysicsBody a, PhysicsBody? b, Vector3 anchor, Vector3 axis, float minDegrees, float maxDegrees)
    {
        var other = CheckPair(a, b);
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(_world, a.JitterBody, other, anchor.ToJ(), Vector3.Normalize(axis).ToJ(),
            AngularLimit.FromDegree(minDegrees, maxDegrees), JointDrive.None);
        return Joined(new PhysicsJoint(this, a, b, [.. hinge.Constraints]));
    }

    private PhysicsJoint Joined(PhysicsJoint joint)
    {
        _joinedBodies.Add(Pair(joint.BodyA.JitterBody, joint.BodyB?.JitterBody ?? _world.NullBody));
        return joint;
    }

    private Jitter2.Dynamics.RigidBody CheckPair(PhysicsBody a, PhysicsBody? b)
    {
        if (a.World != this || a.IsRemoved || b is not null && (b.World != this || b.IsRemoved))
            throw new ArgumentException("both bodies must be live in this world");
        if (a == b) throw new ArgumentException("a joint needs two different bodies");
        return b?.JitterBody ?? _world.NullBody;
    }
}
