using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Brickfire.Engine.Physics;

/// <summary>Decides which shape pairs the solver sees: enabled, solid, not joined, and on layers that collide.</summary>
internal sealed class CollisionFilter(LayerCollisionMatrix matrix, HashSet<(RigidBody, RigidBody)> joined) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
        var ca = a.Collider;
        var cb = b.Collider;
        if (!ca.Enabled || !cb.Enabled || ca.IsTrigger || cb.IsTrigger) return false;
        // A mover's capsule only stands in for queries and triggers; the mover does its own collision.
        if (ca.IsCharacter && cb.Body == null || cb.IsCharacter && ca.Body == null) return false;
        // Nor does it push its own character's limbs (a ragdoll lying where the capsule stands).
        if ((ca.IsCharacter || cb.IsCharacter) && ca.Group != null && ReferenceEquals(ca.Group, cb.Group)) return false;
        // Limbs joined to each other overlap at the joint; they must not push each other apart.
        if (joined.Count > 0 && joined.Contains(PhysicsWorld.Pair(a.RigidBody!, b.RigidBody!))) return false;
        return matrix.Collides(ca.Layer, cb.Layer);
    }
}
