using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Lets a box character fall as a body of jointed limbs. Switched on, it gives every bone of the
/// skeleton on its object a rigid body at the bone's pose with a box collider round the bone's
/// boxes, joins each bone to its parent, switches the animator off and lets the simulation move the
/// bones. Switched off, it takes the bodies out of the world and hands the bones back to the
/// animator. It starts switched off.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    // A bone without boxes (the pelvis) still needs a body with some bulk.
    private static readonly Vector3 BareBoneSize = new(0.25f, 0.2f, 0.2f);
    // Limb boxes that touch at rest must not rub against each other from the first step.
    private const float Shrink = 0.9f;
    // Metres per second backwards the upper body starts with, so a body with no push still folds
    // instead of standing balanced on its two flat feet.
    private const float Slump = 0.8f;

    private readonly Rigidbody?[] _bodies = new Rigidbody?[Skeleton.BoneCount];
    private readonly BoxCollider?[] _colliders = new BoxCollider?[Skeleton.BoneCount];
    private readonly BallJoint?[] _joints = new BallJoint?[Skeleton.BoneCount];
    private readonly List<Rigidbody> _live = new();
    private float _mass = 60f;

    public Ragdoll() => Enabled = false;

    /// <summary>Kilograms of the whole body, shared out by the bones' volumes.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
    }

    /// <summary>The bodies while it is on, pelvis first, in bone order.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _live;

    /// <summary>A bone's body while it is on, or null.</summary>
    public Rigidbody? BodyOf(Bone bone) => IsActiveAndEnabled && _bodies[(int)bone] is { } b && b != null && b.Enabled ? b : null;

    /// <summary>
    /// Pushes the whole body as a blow to the chest (the killing shot, a blast): the upper body takes
    /// the full change of speed, the pelvis and legs less, so the body topples the way it is pushed.
    /// An impulse or force is shared out by mass.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.VelocityChange)
    {
        if (!IsFinite(force) || GetComponent<Skeleton>() is not { } skeleton) return;
        var total = _live.Sum(b => b.Mass);
        foreach (var body in _live)
        {
            var share = mode is ForceMode.Impulse or ForceMode.Force && total > 0 ? body.Mass / total : 1f;
            body.AddForce(force * share * Carried(skeleton.BoneOf(body.Transform)), mode);
        }
    }

    /// <summary>Pushes one limb; the joints pull the rest after it.</summary>
    public void AddForce(Bone bone, Vector3 force, ForceMode mode = ForceMode.Impulse)
    {
        if (IsFinite(force)) BodyOf(bone)?.AddForce(force, mode);
    }

    protected internal override void OnEnable()
    {
        if (GetComponent<Skeleton>() is not { } skeleton)
        {
            Log.Warning($"Ragdoll on '{Name}' has no skeleton to move");
            return;
        }
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;

        var bones = skeleton.Bones.ToArray();
        var volumes = bones.ToDictionary(b => b, b => Volume(Bounds(skeleton[b]!).Size));
        var totalVolume = volumes.Values.Sum();
        // Parents first: after each step the bodies write their poses in this order, and a parent
        // written after its child would carry the child off.
        foreach (var bone in bones)
        {
            var body = _bodies[(int)bone] ??= skeleton[bone]!.GameObject.AddComponent<Rigidbody>();
            body.Mass = _mass * volumes[bone] / totalVolume;
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Enabled = true;
        }
        foreach (var bone in bones)
        {
            var (centre, size) = Bounds(skeleton[bone]!);
            var collider = _colliders[(int)bone] ??= skeleton[bone]!.GameObject.AddComponent<BoxCollider>();
            collider.Center = centre;
            collider.Size = size * Shrink;
            collider.Enabled = true;
        }
        foreach (var bone in bones)
        {
            if (Skeleton.ParentOf(bone) is not { } parent || _bodies[(int)parent] is not { } parentBody) continue;
            var joint = _joints[(int)bone] ??= skeleton[bone]!.GameObject.AddComponent<BallJoint>();
            var (axis, cone, twist) = Limits(bone);
            joint.ConnectedBody = parentBody;
            joint.Anchor = Vector3.Zero;
            joint.Axis = axis;
            joint.ConeDegrees = cone;
            joint.TwistDegrees = (-twist, twist);
            joint.Enabled = false; // made afresh at the bones' present pose
            joint.Enabled = true;
        }
        _live.Clear();
        foreach (var bone in bones) _live.Add(_bodies[(int)bone]!);
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation) with { Y = 0 };
        if (back.LengthSquared() > 1e-6f)
            foreach (var bone in bones)
                if (Carried(bone) >= 1f) _bodies[(int)bone]!.AddForce(Vector3.Normalize(back) * Slump, ForceMode.VelocityChange);
    }

    protected internal override void OnDisable()
    {
        foreach (var joint in _joints)
            if (joint != null) joint.Enabled = false;
        foreach (var collider in _colliders)
            if (collider != null) collider.Enabled = false;
        // Parents first: a limb let go of then stays static instead of riding its parent's body.
        foreach (var body in _bodies)
            if (body != null) body.Enabled = false;
        _live.Clear();
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        else GetComponent<Skeleton>()?.ResetPose();
    }

    /// <summary>How much of a blow to the chest a bone takes.</summary>
    private static float Carried(Bone? bone) => bone switch
    {
        Bone.Pelvis => 0.6f,
        Bone.LeftLeg or Bone.RightLeg => 0.3f,
        _ => 1f,
    };

    /// <summary>Where a limb may turn: about the direction it points at rest, within a cone and a twist (degrees).</summary>
    private static (Vector3 Axis, float Cone, float Twist) Limits(Bone bone) => bone switch
    {
        Bone.Spine => (Vector3.UnitY, 35f, 30f),
        Bone.Head => (Vector3.UnitY, 45f, 60f),
        Bone.LeftArm or Bone.RightArm => (-Vector3.UnitY, 110f, 60f),
        _ => (-Vector3.UnitY, 75f, 20f),
    };

    /// <summary>Centre and size of a bone's own boxes, in its frame.</summary>
    private static (Vector3 Centre, Vector3 Size) Bounds(Transform bone)
    {
        var model = bone.GetComponent<BoxModel>();
        if (model == null || model.Boxes.Count == 0) return (Vector3.Zero, BareBoneSize);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in model.Boxes)
        {
            min = Vector3.Min(min, box.Centre - box.Size * 0.5f);
            max = Vector3.Max(max, box.Centre + box.Size * 0.5f);
        }
        return ((min + max) * 0.5f, Vector3.Max(max - min, new Vector3(0.01f)));
    }

    private static float Volume(Vector3 size) => size.X * size.Y * size.Z;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
