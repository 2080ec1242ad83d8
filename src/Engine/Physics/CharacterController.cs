using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A character's kinematic capsule: Move slides the object's transform along what it meets and
/// tells whether it stands on ground. It is also a collider, so queries and triggers see it.
/// </summary>
public sealed class CharacterController : Collider
{
    private CharacterMover? _mover;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _slopeLimit = 45f;
    private float _stepOffset = 0.3f;
    private float _skinWidth = 0.02f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            if (_mover != null) _mover.Radius = value;
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            if (_mover != null) _mover.Height = value;
        }
    }

    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = value;
            if (_mover != null) _mover.SlopeLimit = value;
        }
    }

    public float StepOffset
    {
        get => _stepOffset;
        set
        {
            _stepOffset = value;
            if (_mover != null) _mover.StepOffset = value;
        }
    }

    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            _skinWidth = value;
            if (_mover != null) _mover.SkinWidth = value;
        }
    }

    /// <summary>Whether the last Move ended standing on something; false while disabled.</summary>
    public bool IsGrounded => _mover?.IsGrounded ?? false;

    public CollisionFlags CollisionFlags => _mover?.Flags ?? CollisionFlags.None;

    /// <summary>What the last Move achieved, per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves the object by a displacement with collide-and-slide; does nothing while disabled.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (_mover == null) return CollisionFlags.None;
        _mover.Position = Transform.Position;
        var flags = _mover.Move(motion);
        Transform.Position = _mover.Position;
        var dt = Time.DeltaTime;
        Velocity = dt > 0 ? _mover.LastMotion / dt : Vector3.Zero;
        return flags;
    }

    private protected override PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body)
    {
        var capsule = new SceneCollider(world, ColliderKind.Capsule, null, this);
        _mover = world.AddCharacterMover(capsule, Transform.Position, _radius, _height, Center);
        _mover.SlopeLimit = _slopeLimit;
        _mover.StepOffset = _stepOffset;
        _mover.SkinWidth = _skinWidth;
        return capsule;
    }

    private protected override void RemoveHandle(PhysicsCollider handle)
    {
        if (_mover != null) handle.World.Remove(_mover);
        _mover = null;
        Velocity = Vector3.Zero;
    }

    // A teleport of the object (a respawn) carries the capsule along.
    internal override void PushPose()
    {
        if (_mover != null && _mover.Position != Transform.Position) _mover.Position = Transform.Position;
    }
}
