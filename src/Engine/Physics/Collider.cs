using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A collider on a scene object. While enabled on an active object it is in its scene's physics
/// world: riding the nearest rigid body above it, or else static at its object's pose (moving the
/// object moves it at the next step). Layer and tag are the object's.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>The collider in the world while it is registered.</summary>
    public PhysicsCollider? Handle { get; private set; }

    /// <summary>The rigid body it rides, if any.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Handle != null) Handle.IsTrigger = value;
        }
    }

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Reshape();
        }
    }

    /// <summary>World-space bounds of the shape; a point at the object while not in the world.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => Handle?.Bounds ?? (Transform.Position, Transform.Position);

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    /// <summary>(Re)enters the world, finding the body to ride again.</summary>
    internal void Register()
    {
        Unregister();
        if (GameObject.Scene is not { } scene) return;
        var world = PhysicsWorld.Of(scene);
        var parentBody = GetComponentInParent<Rigidbody>();
        AttachedRigidbody = this is CharacterController || parentBody?.Body is null ? null : parentBody;
        Handle = CreateHandle(world, AttachedRigidbody?.Body);
        Handle.IsTrigger = _isTrigger;
        PhysicsSceneBinding.Of(world).Add(this);
    }

    internal void Unregister()
    {
        if (Handle is not { } handle) return;
        Handle = null;
        AttachedRigidbody = null;
        PhysicsSceneBinding.Of(handle.World).Remove(this);
        RemoveHandle(handle);
    }

    /// <summary>Applies a change of size or centre by entering the world afresh.</summary>
    protected void Reshape()
    {
        if (Handle != null) Register();
    }

    private protected abstract PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body);

    private protected virtual void RemoveHandle(PhysicsCollider handle) => handle.World.Remove(handle);

    /// <summary>A static collider follows its object's pose.</summary>
    internal virtual void PushPose()
    {
        if (Handle is { Body: null } handle) handle.SetPose(Transform.TransformPoint(_center), Transform.Rotation);
    }

    /// <summary>Where the shape goes: in the world, or relative to the body it rides.</summary>
    protected (Vector3 Position, Quaternion Rotation) ShapePose(PhysicsBody? body)
    {
        var position = Transform.TransformPoint(_center);
        var rotation = Transform.Rotation;
        if (body is null) return (position, rotation);
        var inverse = Quaternion.Inverse(body.Rotation);
        return (Vector3.Transform(position - body.Position, inverse), inverse * rotation);
    }

    /// <summary>The object's scale as seen in the world, sign dropped.</summary>
    protected Vector3 Scale => Vector3.Abs(Transform.LossyScale);

    private protected T Build<T>(PhysicsWorld world, PhysicsBody? body, ColliderKind kind, Func<SceneCollider, Vector3, Quaternion, T> add)
    {
        var (position, rotation) = ShapePose(body);
        return add(new SceneCollider(world, kind, body, this), position, rotation);
    }
}
