using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Joins this object's rigid body to another (or to the world when none is given), for ragdolls.
/// Anchor and axis are in this object's frame. The joint is made once both bodies exist, and made
/// again if a body was taken out of the world and came back.
/// </summary>
public abstract class Joint : Behaviour
{
    public Rigidbody? ConnectedBody { get; set; }

    public Vector3 Anchor { get; set; }

    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public PhysicsJoint? Handle { get; private set; }

    protected internal override void OnEnable() => TryConnect();

    protected internal override void FixedUpdate()
    {
        if (Handle is null || Handle.IsRemoved) TryConnect();
    }

    protected internal override void OnDisable()
    {
        Handle?.Remove();
        Handle = null;
    }

    private void TryConnect()
    {
        Handle?.Remove();
        Handle = null;
        var own = GetComponent<Rigidbody>()?.Body;
        var other = ConnectedBody == null ? null : ConnectedBody!.Body;
        if (own is null || ConnectedBody != null && other is null) return;
        var anchor = Transform.TransformPoint(Anchor);
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis));
        Handle = Create(own.World, own, other, anchor, axis);
    }

    private protected abstract PhysicsJoint Create(PhysicsWorld world, PhysicsBody own, PhysicsBody? other, Vector3 anchor, Vector3 axis);
}
