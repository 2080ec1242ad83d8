/*
 * Registers an upright capsule with the physics world, folding the object's scale into its radius
 * and height.
 */
namespace Brickfire.Engine.Physics;

/// <summary>A capsule along the object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    /// <summary>Whole length including both caps.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Reshape();
        }
    }

    private protected override PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body)
    {
        var s = Scale;
        // The cross-section must stay round, so the larger sideways scale wins: 0.5 at scale (2,
        // 1, 3) gives 1.5.
        var radius = _radius * MathF.Max(s.X, s.Z);
        // Never shorter than its two caps: at radius 1.5 a height of 2 becomes 3.
        var height = MathF.Max(_height * s.Y, 2 * radius);
        return Build(world, body, ColliderKind.Capsule, (c, p, q) => world.Add(c, p, q, default, radius, height, null));
    }
}
