namespace Brickfire.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's frame; the largest axis of the object's scale applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    private protected override PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body)
    {
        var s = Scale;
        var radius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return Build(world, body, ColliderKind.Sphere, (c, p, q) => world.Add(c, p, q, default, radius, 0, null));
    }
}
