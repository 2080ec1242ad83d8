using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int DepenetrationPasses = 4;
    // Pushed a little past touching, so the next sweep starts free.
    private const float DepenetrationMargin = 1e-3f;
    private readonly List<IDynamicTreeProxy> _moverCandidates = new();
    private DynamicTree.SweepCastFilterPre? _moverPre;

    public IReadOnlyList<CharacterMover> Movers => _movers;

    /// <summary>A kinematic capsule character; position is its object's origin, center the capsule's offset from it.</summary>
    public CharacterMover AddCharacterMover(Vector3 position, float radius = 0.5f, float height = 2f, Vector3 center = default) =>
        AddCharacterMover(new PhysicsCollider(this, ColliderKind.Capsule, null), position, radius, height, center);

    internal CharacterMover AddCharacterMover(PhysicsCollider capsule, Vector3 position, float radius, float height, Vector3 center)
    {
        Add(capsule, position + center, Quaternion.Identity, default, radius, MathF.Max(height, 2 * radius), null);
        capsule.IsCharacter = true;
        var mover = new CharacterMover(this, capsule, position, center);
        _movers.Add(mover);
        return mover;
    }

    public void Remove(CharacterMover mover) => Remove(mover.Collider);

    /// <summary>
    /// Sweeps a mover: its capsule against shapes, its box (radius wide, height tall) against the
    /// blocks of the map. An overlap with a shape at the start reports distance 0.
    /// </summary>
    internal bool SweepCapsule(PhysicsCollider self, float radius, float halfLength, Vector3 center, Vector3 direction,
        float distance, out float hitDistance, out Vector3 normal)
    {
        SetQuery(LayerMatrix.MaskFor(self.Layer), QueryTriggers.Ignore, self, self.Group);
        hitDistance = float.PositiveInfinity;
        normal = default;
        var half = new Vector3(radius, halfLength + radius, radius);
        foreach (var map in _voxelMaps)
        {
            if (!Accepts(map)) continue;
            if (VoxelBoxSweep.Sweep(map.Grid!, center - map.Position, half, direction, distance, out var t, out var n) && t < hitDistance)
            {
                hitDistance = t;
                normal = n;
            }
        }

        _moverPre ??= proxy => proxy is QueryProxy p && Accepts(p.Shape.Collider);
        var c = center.ToJ();
        var d = direction.ToJ();
        var q = JQuaternion.Identity;
        var reach = MathF.Min(distance, hitDistance);
        if (_queryTree.SweepCastCapsule(radius, halfLength, q, c, d, reach, _moverPre, null,
                out _, out _, out _, out var jn, out var lambda) && lambda <= hitDistance)
        {
            hitDistance = lambda;
            normal = SurfaceNormal(jn);
        }
        return hitDistance <= distance;
    }

    /// <summary>
    /// Pushes a mover out of whatever it overlaps (its box out of blocks, its capsule out of shapes). Returns the push normals' highest y,
    /// or -2 when nothing was touched, so the caller can tell ground from walls.
    /// </summary>
    internal float DepenetrateCapsule(PhysicsCollider self, float radius, float halfLength, ref Vector3 center)
    {
        SetQuery(LayerMatrix.MaskFor(self.Layer), QueryTriggers.Ignore, self, self.Group);
        var highest = -2f;
        var half = new Vector3(radius, halfLength + radius, radius);
        foreach (var map in _voxelMaps)
        {
            if (!Accepts(map)) continue;
            var local = center - map.Position;
            highest = MathF.Max(highest, VoxelBoxSweep.Depenetrate(map.Grid!, ref local, half));
            center = local + map.Position;
        }

        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        for (var pass = 0; pass < DepenetrationPasses; pass++)
        {
            var extent = new Vector3(radius, halfLength + radius, radius);
            _moverCandidates.Clear();
            var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
            _queryTree.Query(_moverCandidates, box);
            var pushed = false;
            foreach (var proxy in _moverCandidates)
            {
                if (proxy is not QueryProxy { Shape: var shape } || !Accepts(shape.Collider)) continue;
                var body = shape.RigidBody!;
                var q = JQuaternion.Identity;
                var p = center.ToJ();
                if (!NarrowPhase.MprEpa(support, shape, q, body.Orientation, p, body.Position,
                        out _, out _, out var n, out var depth, 0.01f) || !(depth > 0)) continue;
                // Jitter's normal points from the capsule into the other shape.
                center -= n.ToV() * (depth + DepenetrationMargin);
                highest = MathF.Max(highest, -n.Y);
                pushed = true;
            }
            if (!pushed) break;
        }
        return highest;
    }
}
