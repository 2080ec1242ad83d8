/*
 * Registers a box with the physics world, sized by the object's scale when the handle is built.
 */
using System.Numerics;

namespace Brickfire.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Side lengths in the object's frame (the object's scale applies).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshape();
        }
    }

    /// <summary>
    /// Only the size matters here; radius and height are the capsule's arguments.
    /// </summary>
    private protected override PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body) =>
        Build(world, body, ColliderKind.Box, (c, p, q) => world.Add(c, p, q, _size * Scale, 0, 0, null));
}
