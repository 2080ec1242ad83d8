/*
 * Works out which colliders lie inside which triggers and raises enter and exit events from the
 * difference to the previous update. UpdateTriggers rebuilds the current pairs through
 * CollectTriggerOverlaps, compares them with the last ones, then swaps the two buffers so the
 * current pairs become the next call's baseline.
 */
using Jitter2.Collision;

namespace Brickfire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Each list gives the order in which events are raised and its set the fast lookup; both must
    /// hold the same pairs and be swapped together.
    /// </summary>
    private List<(PhysicsCollider Trigger, PhysicsCollider Other)> _overlaps = new();
    private List<(PhysicsCollider Trigger, PhysicsCollider Other)> _nextOverlaps = new();
    private HashSet<(PhysicsCollider, PhysicsCollider)> _overlapSet = new();
    private HashSet<(PhysicsCollider, PhysicsCollider)> _nextOverlapSet = new();
    private readonly List<IDynamicTreeProxy> _triggerCandidates = new();

    /// <summary>A collider came into a trigger (trigger, other); once per stay.</summary>
    public event Action<PhysicsCollider, PhysicsCollider>? TriggerEntered;

    /// <summary>A collider left a trigger, or one of the two was disabled or removed (trigger, other).</summary>
    public event Action<PhysicsCollider, PhysicsCollider>? TriggerExited;

    private void UpdateTriggers()
    {
        _nextOverlaps.Clear();
        _nextOverlapSet.Clear();
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger || !trigger.Enabled || trigger.Kind == ColliderKind.VoxelMap) continue;
            foreach (var shape in trigger.Shapes) CollectTriggerOverlaps(trigger, shape);
        }

        // Exits are raised before entries. A disabled or removed trigger collects no pairs, so its
        // former pairs end here too.
        foreach (var pair in _overlaps)
            if (!_nextOverlapSet.Contains(pair)) TriggerExited?.Invoke(pair.Trigger, pair.Other);
        foreach (var pair in _nextOverlaps)
            if (!_overlapSet.Contains(pair)) TriggerEntered?.Invoke(pair.Trigger, pair.Other);

        (_overlaps, _nextOverlaps) = (_nextOverlaps, _overlaps);
        (_overlapSet, _nextOverlapSet) = (_nextOverlapSet, _overlapSet);
    }

    private void CollectTriggerOverlaps(PhysicsCollider trigger, ColliderShape shape)
    {
        _triggerCandidates.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_triggerCandidates, box);
        foreach (var proxy in _triggerCandidates)
        {
            if (proxy is not ColliderShape other) continue;
            var o = other.Collider;
            // Like a pickup or the fall-out volume expects: bodies and characters count, the map does not.
            if (o == trigger || !o.Enabled || o.IsTrigger || o.Body == null && !o.IsCharacter) continue;
            // The set check keeps a pair single when several shapes of either collider overlap.
            if (!LayerMatrix.Collides(trigger.Layer, o.Layer) || _nextOverlapSet.Contains((trigger, o))) continue;
            // The tree compared bounding boxes only, so the real shapes are tested last, after the
            // cheap filters.
            if (!ShapesOverlap(shape, other)) continue;
            _nextOverlapSet.Add((trigger, o));
            _nextOverlaps.Add((trigger, o));
        }
    }

    private static bool ShapesOverlap(ColliderShape a, ColliderShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }
}
