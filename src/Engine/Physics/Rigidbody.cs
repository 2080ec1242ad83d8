using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Puts its object under the simulation (or, kinematic, under its transform). Colliders on the
/// object and below it ride the body. After each step a dynamic body writes its pose to the
/// transform; a transform moved by code in between moves the body there.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuous;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;

    /// <summary>The body in the world while enabled.</summary>
    public PhysicsBody? Body { get; private set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            if (Body != null) Body.Mass = value;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.UseGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body == null) return;
            if (value) PushPose();
            Body.IsKinematic = value;
            Remember();
        }
    }

    /// <summary>Sweeps fast bodies (projectiles) so they do not tunnel through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.ContinuousCollision = value;
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    public Vector3 Position => Body?.Position ?? Transform.Position;

    public Quaternion Rotation => Body?.Rotation ?? Transform.Rotation;

    public bool IsSleeping => Body?.IsSleeping ?? true;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body?.AddForce(force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Body?.AddTorque(torque, mode);

    public void WakeUp() => Body?.WakeUp();

    /// <summary>Places the body (and the object) at once, without sweeping.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body == null) return;
        Body.Position = position;
        Body.Rotation = rotation;
        Remember();
    }

    protected internal override void OnEnable()
    {
        if (GameObject.Scene is not { } scene) return;
        var world = PhysicsWorld.Of(scene);
        var body = world.CreateBody(Transform.Position, Transform.Rotation, _mass);
        body.Owner = this;
        body.UseGravity = _useGravity;
        body.IsKinematic = _isKinematic;
        body.ContinuousCollision = _continuous;
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        Body = body;
        Remember();
        PhysicsSceneBinding.Of(world).Add(this);
        RegisterColliders();
    }

    protected internal override void OnDisable()
    {
        if (Body is not { } body) return;
        // A gone world's bodies can no longer be read.
        if (!body.World.Jitter.IsDisposed)
        {
            _velocity = body.Velocity;
            _angularVelocity = body.AngularVelocity;
        }
        Body = null;
        PhysicsSceneBinding.Of(body.World).Remove(this);
        var riders = body.Colliders.Select(c => c.Component).OfType<Collider>().ToArray();
        body.World.Remove(body);
        // The colliders stay in the world, now static (or on a body further up).
        foreach (var c in riders)
            if (c.IsActiveAndEnabled) c.Register();
    }

    /// <summary>Leaves its world and joins its scene's current one, colliders and all.</summary>
    internal void Reattach()
    {
        OnDisable();
        OnEnable();
    }

    /// <summary>Colliders below that are already in the world move onto this body.</summary>
    private void RegisterColliders()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider>())
            if (c.Handle != null && c.GetComponentInParent<Rigidbody>() == this) c.Register();
    }

    /// <summary>Before a step: a kinematic body follows its transform; a teleported dynamic one jumps there.</summary>
    internal void PushPose()
    {
        if (Body is not { } body) return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (!_isKinematic && position == _writtenPosition && rotation == _writtenRotation) return;
        if (body.Position != position) body.Position = position;
        if (body.Rotation != rotation) body.Rotation = rotation;
        Remember();
    }

    /// <summary>After a step: a dynamic body's pose goes to its transform.</summary>
    internal void PullPose()
    {
        if (Body is not { } body || _isKinematic) return;
        Transform.SetPositionAndRotation(body.Position, body.Rotation);
        Remember();
    }

    private void Remember()
    {
        _writtenPosition = Transform.Position;
        _writtenRotation = Transform.Rotation;
    }
}
