using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A kinematic upright capsule moved by its owner with collide-and-slide. It climbs steps up to
/// StepOffset, walks slopes up to SlopeLimit, and knows whether it stood on ground during its last
/// move. It pushes nothing and is pushed by nothing but its own moves.
/// </summary>
public sealed class CharacterMover
{
    private const int SlideIterations = 4;
    private const float MinTravel = 1e-5f;
    private const float MinStandingNormalY = 0.05f;
    private const float MinApproach = 0.2f;

    private Vector3 _position;
    private Vector3 _center;
    private float _slopeLimit = 45f;
    private float _cosSlopeLimit = MathF.Cos(45f * MathF.PI / 180f);

    internal CharacterMover(PhysicsWorld world, PhysicsCollider capsule, Vector3 position, Vector3 center)
    {
        World = world;
        Collider = capsule;
        _position = position;
        _center = center;
    }

    public PhysicsWorld World { get; }

    /// <summary>The capsule other queries and triggers see.</summary>
    public PhysicsCollider Collider { get; }

    public bool Enabled
    {
        get => Collider.Enabled;
        set => Collider.Enabled = value;
    }

    /// <summary>The owner's origin; setting it teleports without collision.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            PlaceCollider();
        }
    }

    /// <summary>The capsule's centre relative to the origin.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            PlaceCollider();
        }
    }

    public float Radius
    {
        get => Collider.Radius;
        set => Collider.SetCapsule(value, Height);
    }

    /// <summary>Whole height including the caps; never below the diameter.</summary>
    public float Height
    {
        get => Collider.Height;
        set => Collider.SetCapsule(Radius, value);
    }

    /// <summary>Steepest walkable slope in degrees; steeper surfaces act as walls.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = Math.Clamp(value, 0f, 90f);
            _cosSlopeLimit = MathF.Cos(_slopeLimit * MathF.PI / 180f);
        }
    }

    /// <summary>Highest ledge the mover walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and what it touches, so sliding along a floor touches nothing.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>How far the last move really took the mover.</summary>
    public Vector3 LastMotion { get; private set; }

    private float HalfLength => MathF.Max(0, Height * 0.5f - Radius);

    /// <summary>Moves by a displacement, sliding along what it meets; returns the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Enabled || !IsFinite(motion)) return CollisionFlags.None;
        var start = _position + _center;
        var c = start;
        var flags = CollisionFlags.None;
        var wasGrounded = IsGrounded;
        var grounded = World.DepenetrateCapsule(Collider, Radius, HalfLength, ref c) >= _cosSlopeLimit;

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        var lifted = 0f;
        if (wasGrounded && StepOffset > 0 && motion.Y <= 0 && horizontal.LengthSquared() > MinTravel * MinTravel)
        {
            var before = c.Y;
            // A ceiling met while feeling for a step is no bump of the head.
            var probeFlags = CollisionFlags.None;
            Slide(ref c, new Vector3(0, StepOffset, 0), ref probeFlags, ref grounded, stopOnGround: false);
            lifted = c.Y - before;
        }
        Slide(ref c, horizontal, ref flags, ref grounded, stopOnGround: false);
        if (motion.Y > 0) Slide(ref c, new Vector3(0, motion.Y, 0), ref flags, ref grounded, stopOnGround: false);

        var down = lifted + MathF.Max(0, -motion.Y);
        if (down > 0) Slide(ref c, new Vector3(0, -down, 0), ref flags, ref grounded, stopOnGround: true);
        else if (motion.Y <= 0 && ProbeGround(c)) grounded = true;

        if (grounded) flags |= CollisionFlags.Below;
        IsGrounded = grounded;
        Flags = flags;
        LastMotion = c - start;
        _position = c - _center;
        PlaceCollider();
        return flags;
    }

    private void Slide(ref Vector3 c, Vector3 motion, ref CollisionFlags flags, ref bool grounded, bool stopOnGround)
    {
        var remaining = motion;
        for (var i = 0; i < SlideIterations; i++)
        {
            var distance = remaining.Length();
            if (distance < MinTravel) return;
            var dir = remaining / distance;
            if (!World.SweepCapsule(Collider, Radius, HalfLength, c, dir, distance + SkinWidth, out var hit, out var normal))
            {
                c += remaining;
                return;
            }
            if (hit <= 0)
            {
                // Started touching: step out, or back off a surface that touches without overlap.
                var pushedUp = World.DepenetrateCapsule(Collider, Radius, HalfLength, ref c);
                if (pushedUp >= _cosSlopeLimit) grounded = true;
                if (pushedUp < -1) c -= dir * SkinWidth;
                continue;
            }

            // Stop a skin's width short of the surface, measured along its normal, so the next sweep starts free.
            var approach = MathF.Max(-Vector3.Dot(dir, normal), MinApproach);
            var travel = MathF.Min(distance, MathF.Max(0, hit - SkinWidth / approach));
            c += dir * travel;
            var walkable = normal.Y >= _cosSlopeLimit;
            // Coming down on an edge or a steep slope still stands on something, so steps can be taken from it.
            var standing = walkable || stopOnGround && normal.Y > MinStandingNormalY;
            if (standing) grounded = true;
            if (!standing) flags |= normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            if (walkable && stopOnGround) return;

            remaining = dir * (distance - travel);
            // Walls and steep slopes are climbed by nothing but the step offset; falling slides off them.
            var plane = walkable || normal.Y < 0 || stopOnGround ? normal : Flatten(normal);
            remaining -= plane * Vector3.Dot(remaining, plane);
        }
    }

    private bool ProbeGround(Vector3 c) =>
        World.SweepCapsule(Collider, Radius, HalfLength, c, -Vector3.UnitY, 2 * SkinWidth, out _, out var normal)
        && normal.Y >= _cosSlopeLimit;

    private void PlaceCollider() => Collider.SetPose(_position + _center, Quaternion.Identity);

    private static Vector3 Flatten(Vector3 n)
    {
        var flat = new Vector3(n.X, 0, n.Z);
        var length = flat.Length();
        return length > 1e-6f ? flat / length : n;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
