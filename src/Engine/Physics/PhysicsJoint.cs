using Jitter2.Dynamics.Constraints;

namespace Brickfire.Engine.Physics;

/// <summary>A joint between two bodies, made of Jitter constraints that live and die together.</summary>
public sealed class PhysicsJoint
{
    private readonly PhysicsWorld _world;
    private readonly Constraint[] _constraints;
    private bool _enabled = true;
    private bool _removed;

    internal PhysicsJoint(PhysicsWorld world, PhysicsBody a, PhysicsBody? b, params Constraint[] constraints)
    {
        _world = world;
        BodyA = a;
        BodyB = b;
        _constraints = constraints;
    }

    public PhysicsBody BodyA { get; }
    /// <summary>Null when A hangs from the world.</summary>
    public PhysicsBody? BodyB { get; }
    /// <summary>Removed, or one of its bodies was (which takes the joint with it).</summary>
    public bool IsRemoved => _removed || BodyA.IsRemoved || BodyB is { IsRemoved: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsRemoved) return;
            _enabled = value;
            foreach (var c in _constraints) c.IsEnabled = value;
        }
    }

    public void Remove()
    {
        if (_removed) return;
        _removed = true;
        if (_world.IsDisposed) return;
        _world.Unjoin(BodyA.JitterBody, BodyB?.JitterBody ?? _world.Jitter.NullBody);
        // Removing a body already took its constraints with it.
        foreach (var c in _constraints)
            if (c.IsValid) _world.Jitter.Remove(c);
    }
}
