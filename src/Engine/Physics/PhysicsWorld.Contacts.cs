/*
 * Gathers the body pairs that begin touching and raises ContactBegan for them later.
 * OnBeginCollide only queues a pair, and DispatchContacts drains the queue, turning each body into
 * a collider and skipping pairs where either has none.
 */
using Jitter2.Dynamics;

namespace Brickfire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(RigidBody, RigidBody)> _newContacts = new();
    private readonly HashSet<(RigidBody, RigidBody)> _newContactSet = new();

    /// <summary>Two colliders began touching; raised once per pair after the step that found it.</summary>
    public event Action<ContactEvent>? ContactBegan;

    private void OnBeginCollide(Arbiter arbiter)
    {
        var a = arbiter.Body1;
        var b = arbiter.Body2;
        // Ordered by id, so (7, 3) and (3, 7) both become (3, 7) and count once.
        if (a.RigidBodyId > b.RigidBodyId) (a, b) = (b, a);
        if (_newContactSet.Add((a, b))) _newContacts.Add((a, b));
    }

    private void DispatchContacts()
    {
        if (_newContacts.Count == 0) return;
        // Copied and cleared before raising, so contacts queued by a handler wait for the next
        // dispatch.
        var pairs = _newContacts.ToArray();
        _newContacts.Clear();
        _newContactSet.Clear();
        foreach (var (a, b) in pairs)
        {
            var ca = ColliderOf(a);
            var cb = ColliderOf(b);
            if (ca is null || cb is null) continue;
            ContactBegan?.Invoke(new ContactEvent(ca, cb, (a.Velocity - b.Velocity).ToV()));
        }
    }

    private static PhysicsCollider? ColliderOf(RigidBody body) => body.Tag switch
    {
        PhysicsCollider c => c.IsRemoved ? null : c,
        PhysicsBody b => b.Colliders.Count > 0 ? b.Colliders[0] : null,
        _ => null,
    };
}
