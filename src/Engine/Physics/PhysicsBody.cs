using System.Numerics;
using Jitter2.Dynamics;

namespace Brickfire.Engine.Physics;

/// <summary>A rigid body: moved by the simulation (dynamic) or by its owner (kinematic); carries colliders.</summary>
public sealed class PhysicsBody
{
    private readonly List<PhysicsCollider> _colliders = new();
    private float _mass = 1f;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingAngularAcceleration;

    internal PhysicsBody(PhysicsWorld world, RigidBody body)
    {
        World = world;
        JitterBody = body;
    }

    public PhysicsWorld World { get; }
    internal RigidBody JitterBody { get; }
    public bool IsRemoved { get; internal set; }

    /// <summary>Whatever the creator wants back from contacts (the rigid body component, for scene objects).</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => _colliders;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            ApplyMass();
        }
    }

    public Vector3 Position
    {
        get => JitterBody.Position.ToV();
        set
        {
            JitterBody.Position = value.ToJ();
            World.RefreshQueryProxies(this);
        }
    }

    public Quaternion Rotation
    {
        get => JitterBody.Orientation.ToQ();
        set
        {
            JitterBody.Orientation = Quaternion.Normalize(value).ToJ();
            World.RefreshQueryProxies(this);
        }
    }

    public Vector3 Velocity
    {
        get => JitterBody.Velocity.ToV();
        set => JitterBody.Velocity = value.ToJ();
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => JitterBody.AngularVelocity.ToV();
        set => JitterBody.AngularVelocity = value.ToJ();
    }

    public bool UseGravity
    {
        get => JitterBody.AffectedByGravity;
        set => JitterBody.AffectedByGravity = value;
    }

    /// <summary>A kinematic body ignores forces and contacts; its owner moves it and it pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => JitterBody.MotionType == MotionType.Kinematic;
        set
        {
            if (value == IsKinematic) return;
            JitterBody.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                JitterBody.Velocity = default;
                JitterBody.AngularVelocity = default;
            }
            JitterBody.SetActivationState(true);
        }
    }

    /// <summary>Linear and angular damping (fractions of velocity lost per second, 0..1).</summary>
    public (float Linear, float Angular) Damping
    {
        get => JitterBody.Damping;
        set => JitterBody.Damping = value;
    }

    /// <summary>Fast small bodies (projectiles) sweep instead of stepping, so they do not pass through walls.</summary>
    public bool ContinuousCollision
    {
        get => JitterBody.EnableCcd;
        set => JitterBody.EnableCcd = value;
    }

    public bool IsSleeping => !JitterBody.IsActive;

    public void WakeUp() => JitterBody.SetActivationState(true);

    /// <summary>
    /// Pushes the body. Force and acceleration act over the next step (held every step, they act
    /// steadily); impulse and velocity change act at once. Kinematic bodies ignore all of them.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                JitterBody.Velocity += (force / _mass).ToJ();
                break;
            case ForceMode.VelocityChange:
                JitterBody.Velocity += force.ToJ();
                break;
        }
        JitterBody.SetActivationState(true);
    }

    /// <summary>Torque about the world axes, with the same modes as AddForce.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAngularAcceleration += InverseInertiaWorld(torque);
                break;
            case ForceMode.Acceleration:
                _pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                JitterBody.AngularVelocity += InverseInertiaWorld(torque).ToJ();
                break;
            case ForceMode.VelocityChange:
                JitterBody.AngularVelocity += torque.ToJ();
                break;
        }
        JitterBody.SetActivationState(true);
    }

    /// <summary>Turns the forces gathered since the last step into velocity for a step of dt.</summary>
    internal void ApplyPendingForces(float dt)
    {
        if (_pendingAcceleration == Vector3.Zero && _pendingAngularAcceleration == Vector3.Zero) return;
        if (!IsKinematic)
        {
            JitterBody.Velocity += (_pendingAcceleration * dt).ToJ();
            JitterBody.AngularVelocity += (_pendingAngularAcceleration * dt).ToJ();
        }
        _pendingAcceleration = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }

    private Vector3 InverseInertiaWorld(Vector3 torque)
    {
        var inverse = JitterBody.Data.InverseInertiaWorld;
        return Jitter2.LinearMath.JVector.Transform(torque.ToJ(), inverse).ToV();
    }

    internal void Attach(PhysicsCollider collider) => _colliders.Add(collider);

    internal void Detach(PhysicsCollider collider) => _colliders.Remove(collider);

    internal void ShapesChanged() => ApplyMass();

    private void ApplyMass()
    {
        var kinematic = IsKinematic;
        if (kinematic) JitterBody.MotionType = MotionType.Dynamic;
        JitterBody.SetMassInertia(_mass);
        if (kinematic) JitterBody.MotionType = MotionType.Kinematic;
    }
}
