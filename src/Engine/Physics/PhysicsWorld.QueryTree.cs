using Jitter2.Collision;

namespace Brickfire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Nothing is paired in this tree; it only answers queries.
    private readonly DynamicTree _queryTree = new(static (_, _) => false);

    internal void AddQueryProxies(PhysicsCollider collider)
    {
        if (collider.Kind == ColliderKind.VoxelMap) return;
        foreach (var shape in collider.Shapes)
        {
            shape.Proxy = new QueryProxy(shape);
            _queryTree.AddProxy(shape.Proxy, true);
        }
    }

    internal void RemoveQueryProxies(PhysicsCollider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            if (shape.Proxy is null) continue;
            _queryTree.RemoveProxy(shape.Proxy);
            shape.Proxy = null;
        }
    }

    /// <summary>After a collider moved outside a step, so queries see it where it is.</summary>
    internal void RefreshQueryProxies(PhysicsCollider collider)
    {
        foreach (var shape in collider.Shapes)
            if (shape.Proxy is not null) _queryTree.Update(shape.Proxy);
    }

    internal void RefreshQueryProxies(PhysicsBody body)
    {
        foreach (var c in body.Colliders) RefreshQueryProxies(c);
    }

    private void RefreshQueryTree() => _queryTree.Update(false, 0f);
}
