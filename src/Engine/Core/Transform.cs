/*
 * Stores each object's pose relative to its parent and derives world values on demand by climbing
 * the parent chain, so a change to an ancestor shows in its descendants at once. Setters for world
 * position and rotation convert back into the stored local fields. SetParent keeps three things in
 * step: the parent link, the ordered child list and the scene's root list, which holds the objects
 * without a parent. It also moves a subtree between scenes and tells Lifecycle when the object's
 * live state changes.
 */
using System.Numerics;

namespace Brickfire.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and its ordered children.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view of the list, so re-parenting or reordering a child while enumerating it throws;
    /// copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>
    /// Normalizing on write keeps the quaternion at unit length, so repeated Rotate calls do not
    /// build up drift.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set => _localRotation = Quaternion.Normalize(value); }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first: own rotation, then the parent's.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Scale as seen in the world, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse, outermost ancestor first, then translation, rotation and
    /// scale. With no parent or rotation, position x 10 and scale 2, world x 14 gives (14 - 10) / 2
    /// = 2.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        return SafeDivide(Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    /// <summary>
    /// Only rotation applies, so scale and position leave the length unchanged.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>World matrix for drawing (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public void Rotate(Quaternion delta) => LocalRotation = _localRotation * delta;

    /// <summary>Re-parents; with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, this)) throw new InvalidOperationException("an object cannot be its own parent");
        // Climbs from the new parent; meeting this object would mean a cycle, and the recursive
        // world getters would never end.
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child");
        if (ReferenceEquals(Parent, parent)) return;

        // World pose and live state must be read before the links change, since they depend on the
        // old parent chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasLive = GameObject.IsLive;

        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            // Descendants change scene too; when detached to no parent, the object stays in its
            // scene as a root.
            if (parent.GameObject.Scene != GameObject.Scene) SceneManager.MoveHierarchy(GameObject, parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            // These setters convert through the new Parent, so they must run after it is assigned.
            Position = position;
            Rotation = rotation;
            var parentScale = parent is null ? Vector3.One : parent.LossyScale;
            // World scale 2 under a parent scale of 4 stores 0.5.
            _localScale = SafeDivide(scale, parentScale);
        }

        var isLive = GameObject.IsLive;
        if (wasLive != isLive)
        {
            if (isLive) Lifecycle.Activate(GameObject);
            else Lifecycle.Deactivate(GameObject);
        }
    }

    /// <summary>
    /// Parent itself stays set; only the list entry goes.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
    }

    /// <summary>Direct child by name; a path "a/b" walks down.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match wins without backtracking: if two children are named "a" and only
            // the second has "b", "a/b" returns null.
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int SiblingIndex => Parent is null ? GameObject.Scene?.RootIndex(GameObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Root order belongs to the scene, so roots are left alone.
        if (Parent is null) return;
        Parent._children.Remove(this);
        // Count is already one lower here: among three children, int.MaxValue clamps to 2, the
        // last place.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// An axis with a zero divisor yields 0 instead of infinity or NaN.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
