using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

/// <summary>The Jitter shape of one collider (or one merged box of the map), placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(PhysicsCollider collider, RigidBodyShape shape, in JVector translation, in JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Collider = collider;
    }

    public PhysicsCollider Collider { get; }

    /// <summary>Its entry in the query tree; none for the map's boxes.</summary>
    public QueryProxy? Proxy { get; set; }
}
