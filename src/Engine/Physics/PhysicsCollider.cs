using System.Numerics;
using Brickfire.Engine.World;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

/// <summary>
/// One collider in a world: a box, sphere, upright capsule or the block map. Without a body it is
/// static and sits at its own pose; with one it rides that body at a fixed local pose.
/// </summary>
public class PhysicsCollider
{
    private readonly List<ColliderShape> _shapes = new();
    private int _layer;
    private string _tag = "Untagged";

    internal PhysicsCollider(PhysicsWorld world, ColliderKind kind, PhysicsBody? body)
    {
        World = world;
        Kind = kind;
        Body = body;
    }

    public PhysicsWorld World { get; }
    public ColliderKind Kind { get; }

    /// <summary>The rigid body it rides, or null for a static collider.</summary>
    public PhysicsBody? Body { get; }

    /// <summary>Whatever the creator wants back from hits (the collider component, for scene objects).</summary>
    public object? Owner { get; set; }

    /// <summary>The collider component this stands for, when it belongs to a scene object.</summary>
    public Collider? Component => Owner as Collider;

    public virtual int Layer
    {
        get => _layer;
        set => _layer = (uint)value < LayerCollisionMatrix.LayerCount ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0..31");
    }

    public virtual string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Colliders of one character (its capsule, hit zones and ragdoll) share a group; its mover
    /// passes through the group's own colliders. Null: in no group.
    /// </summary>
    public virtual object? Group { get; set; }

    /// <summary>The capsule of a character mover: it takes part in triggers like a body does.</summary>
    public bool IsCharacter { get; internal set; }

    public bool IsRemoved { get; internal set; }

    public Vector3 Size { get; private set; }
    public float Radius { get; private set; }
    public float Height { get; private set; }
    public VoxelGrid? Grid { get; private set; }

    /// <summary>Pose of the collider's own frame (for a body collider: relative to the body).</summary>
    public Vector3 LocalPosition { get; private set; }
    public Quaternion LocalRotation { get; private set; } = Quaternion.Identity;

    internal RigidBody JitterBody { get; set; } = null!;
    // The list itself, so walking it each step (moved hit zones, triggers) boxes no enumerator.
    internal List<ColliderShape> Shapes => _shapes;

    /// <summary>How many Jitter shapes make it up: one, or the map's merged boxes.</summary>
    public int ShapeCount => _shapes.Count;

    /// <summary>World position of the collider's frame.</summary>
    public Vector3 Position => JitterBody.Position.ToV() + Vector3.Transform(LocalPosition, JitterBody.Orientation.ToQ());

    public Quaternion Rotation => JitterBody.Orientation.ToQ() * LocalRotation;

    /// <summary>Moves a static collider; body colliders follow their body instead.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (Body != null) throw new InvalidOperationException("a collider on a body moves with the body");
        var p = position.ToJ();
        var q = Quaternion.Normalize(rotation).ToJ();
        if (JitterBody.Position == p && JitterBody.Orientation == q) return;
        JitterBody.Position = p;
        JitterBody.Orientation = q;
        World.RefreshQueryProxies(this);
    }

    public void SetBox(Vector3 size) => Reshape(() => { Size = Positive(size); });

    public void SetSphere(float radius) => Reshape(() => { Radius = Positive(radius); });

    /// <summary>Height is the whole length, caps included; it is never less than the diameter.</summary>
    public void SetCapsule(float radius, float height) => Reshape(() =>
    {
        Radius = Positive(radius);
        Height = MathF.Max(height, 2 * Radius);
    });

    /// <summary>Rebuilds the merged boxes after the grid changed.</summary>
    public void RebuildVoxels() => Reshape(() => { });

    /// <summary>World-space bounds of every shape of the collider.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var s in _shapes)
            {
                var b = s.WorldBoundingBox;
                min = Vector3.Min(min, b.Min.ToV());
                max = Vector3.Max(max, b.Max.ToV());
            }
            return (min, max);
        }
    }

    internal void Initialise(Vector3 localPosition, Quaternion localRotation, Vector3 size, float radius, float height, VoxelGrid? grid)
    {
        LocalPosition = localPosition;
        LocalRotation = Quaternion.Normalize(localRotation);
        Size = size;
        Radius = radius;
        Height = height;
        Grid = grid;
        BuildShapes();
    }

    internal void ClearShapes()
    {
        World.RemoveQueryProxies(this);
        if (_shapes.Count > 0 && JitterBody.IsValid)
            JitterBody.RemoveShapes(_shapes, Body == null ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update);
        _shapes.Clear();
    }

    private void Reshape(Action change)
    {
        if (IsRemoved) throw new InvalidOperationException("the collider was removed from its world");
        change();
        ClearShapes();
        BuildShapes();
    }

    private void BuildShapes()
    {
        var rotation = JMatrix.CreateFromQuaternion(LocalRotation.ToJ());
        var offset = LocalPosition.ToJ();
        switch (Kind)
        {
            case ColliderKind.Box:
                _shapes.Add(new ColliderShape(this, new BoxShape(Size.ToJ()), offset, rotation));
                break;
            case ColliderKind.Sphere:
                _shapes.Add(new ColliderShape(this, new SphereShape(Radius), offset, rotation));
                break;
            case ColliderKind.Capsule:
                _shapes.Add(new ColliderShape(this, new CapsuleShape(Radius, Height - 2 * Radius), offset, rotation));
                break;
            case ColliderKind.VoxelMap:
                foreach (var box in VoxelBoxMerger.Merge(Grid!))
                    _shapes.Add(new ColliderShape(this, new BoxShape(box.Size.ToJ()), offset + box.Center.ToJ(), JMatrix.Identity));
                break;
        }
        if (_shapes.Count == 0) return;
        JitterBody.AddShapes(_shapes, Body == null ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update);
        World.AddQueryProxies(this);
        Body?.ShapesChanged();
    }

    private static Vector3 Positive(Vector3 v) =>
        v.X > 0 && v.Y > 0 && v.Z > 0 ? v : throw new ArgumentOutOfRangeException(nameof(v), v, "box sides must be positive");

    private static float Positive(float f) =>
        f > 0 ? f : throw new ArgumentOutOfRangeException(nameof(f), f, "radius must be positive");
}
