/*
 * Answers ray, sphere-sweep and overlap queries against the world's colliders. Rays and sphere
 * sweeps test the voxel maps first and then the shapes in _queryTree, while overlaps gather
 * candidates from the simulation's own tree and confirm each with an exact test. The filter of the
 * running query lives in shared fields: SetQuery writes them and Accepts reads them, also from
 * inside the tree callbacks. So SetQuery must come before any test, and two queries must not run
 * interleaved. InitialiseQueries has to run before the first ray or sphere sweep, since it creates
 * those callbacks.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Queries. Each takes a layer mask, ignores triggers unless asked, and can be told to ignore the
/// caster's own collider. A query that starts inside a shape does not report that shape.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Compared with a squared length, so it rejects directions shorter than about 1e-6.
    /// </summary>
    private const float MinDirection = 1e-12f;

    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    private readonly List<RaycastHit> _allHits = new();
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private DynamicTree.RayCastFilterPost _rayCollect = null!;
    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.SweepCastFilterPost _sweepPost = null!;
    private int _queryMask;
    private QueryTriggers _queryTriggers;
    private PhysicsCollider? _queryIgnore;
    private object? _queryIgnoreGroup;
    private JVector _queryOrigin, _queryDirection;

    /// <summary>
    /// The delegates are built once and kept, so a query allocates none; they see the current
    /// filter because Accepts reads the fields at call time.
    /// </summary>
    private void InitialiseQueries()
    {
        _rayPre = proxy => proxy is QueryProxy p && Accepts(p.Shape.Collider);
        // Refusing a hit at distance 0 lets the tree go on to shapes further along, which keeps a
        // shape around the start point out of the result.
        _rayPost = result => result.Lambda > 0;
        _rayCollect = CollectRayHit;
        _sweepPre = proxy => proxy is QueryProxy p && Accepts(p.Shape.Collider);
        _sweepPost = result => result.Lambda > 0;
    }

    /// <summary>The nearest hit along a ray; direction need not be unit length.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null)
    {
        hit = default;
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // distances.
        if (!Unit(direction, out var dir) || !(maxDistance > 0)) return false;
        SetQuery(layerMask, triggers, ignore);
        // Shrinks with each map hit: with a limit of 50 and blocks hit at 12, later maps and the
        // tree are searched only as far as 12.
        var best = maxDistance;
        var found = false;
        foreach (var map in _voxelMaps)
        {
            if (!Accepts(map)) continue;
            var offset = map.Position;
            if (!VoxelRaycaster.Raycast(map.Grid!, origin - offset, dir, best, out var d, out var n)) continue;
            best = d;
            hit = new RaycastHit(map, origin + dir * d, n, d);
            found = true;
        }

        // The blocks were walked cell by cell; the query tree only looks for nearer shapes.
        var o = origin.ToJ();
        var j = dir.ToJ();
        // An infinite reach, meaning no limit was given and no map was hit, takes the overload
        // without a length.
        var treeHit = float.IsPositiveInfinity(best)
            ? _queryTree.RayCast(o, j, _rayPre, _rayPost, out var proxy, out var normal, out var lambda)
            : _queryTree.RayCast(o, j, best, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (treeHit && proxy is QueryProxy { Shape: var shape })
        {
            // No comparison with the map hit is needed, because the tree was searched only up to
            // best.
            hit = new RaycastHit(shape.Collider, origin + dir * lambda, normal.ToV(), lambda);
            found = true;
        }
        return found;
    }

    /// <summary>The first hit on the segment from one point to another.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null) =>
        Raycast(from, to - from, out hit, (to - from).Length(), layerMask, triggers, ignore);

    /// <summary>Every collider along a ray (each once, at its nearest hit), nearest first, into results.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null)
    {
        // Cleared before the arguments are checked, so a refused query leaves an empty list and
        // not the previous results.
        results.Clear();
        if (!Unit(direction, out var dir) || !(maxDistance > 0)) return 0;
        SetQuery(layerMask, triggers, ignore);
        // A map adds at most one entry, its first block hit, and does not shorten the ray for
        // whatever lies behind it.
        foreach (var map in _voxelMaps)
        {
            if (!Accepts(map)) continue;
            if (VoxelRaycaster.Raycast(map.Grid!, origin - map.Position, dir, maxDistance, out var d, out var n))
                results.Add(new RaycastHit(map, origin + dir * d, n, d));
        }

        _allHits.Clear();
        // Kept in fields because CollectRayHit receives only the distance and normal, and needs
        // these to work out the hit point.
        _queryOrigin = origin.ToJ();
        _queryDirection = dir.ToJ();
        var o = _queryOrigin;
        var j = _queryDirection;
        // The return value and outputs are ignored: CollectRayHit refuses each hit, so the
        // findings arrive through _allHits.
        if (float.IsPositiveInfinity(maxDistance)) _queryTree.RayCast(o, j, _rayPre, _rayCollect, out _, out _, out _);
        else _queryTree.RayCast(o, j, maxDistance, _rayPre, _rayCollect, out _, out _, out _);
        results.AddRange(_allHits);
        // Map hits and shape hits were gathered separately, so only this sort puts them in order;
        // entries at equal distance may come out either way round.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Sweeps a sphere along a ray; the nearest shape it would touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null)
    {
        hit = default;
        if (!Unit(direction, out var dir) || !(maxDistance > 0) || !(radius > 0)) return false;
        SetQuery(layerMask, triggers, ignore);
        var best = maxDistance;
        var found = false;
        foreach (var map in _voxelMaps)
        {
            if (!Accepts(map)) continue;
            var offset = map.Position;
            if (!VoxelSphereSweep.Sweep(map.Grid!, origin - offset, radius, dir, best, out var d, out var n, out var p)) continue;
            best = d;
            // The sweep ran in the map's own space, so the contact point is moved back by the
            // map's position; a direction such as the normal needs no shift.
            hit = new RaycastHit(map, p + offset, n, d);
            found = true;
        }

        var o = origin.ToJ();
        var j = dir.ToJ();
        var treeHit = float.IsPositiveInfinity(best)
            ? _queryTree.SweepCastSphere(radius, o, j, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)
            : _queryTree.SweepCastSphere(radius, o, j, best, _sweepPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        if (treeHit && proxy is QueryProxy { Shape: var shape } && lambda <= best)
        {
            // The point is where the surface is touched, whereas the distance is how far the
            // sphere's centre travelled, so origin plus direction times distance does not give the
            // point.
            hit = new RaycastHit(shape.Collider, pointB.ToV(), SurfaceNormal(normal), lambda);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider touching a sphere, each once, into results.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<PhysicsCollider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null)
    {
        var support = SupportPrimitives.CreateSphere(radius);
        var extent = new Vector3(radius);
        return Overlap(support, JQuaternion.Identity, center, center - extent, center + extent, results, layerMask, triggers, ignore);
    }

    /// <summary>Every collider touching the capsule whose cap centres are point0 and point1.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, List<PhysicsCollider> results, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null)
    {
        var axis = point1 - point0;
        var halfLength = axis.Length() * 0.5f;
        // Coinciding end points have no axis to normalise, so the division is skipped and the
        // capsule acts as a sphere. For (6, 1.5, 2) and (6, 2.5, 2), halfLength is 0.5 and the
        // axis is (0, 1, 0).
        var rotation = halfLength > 0 ? FromUp(axis / (2 * halfLength)) : Quaternion.Identity;
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var extent = new Vector3(radius);
        // The box spans both cap centres grown by the radius: with those points and radius 0.5 it
        // runs from (5.5, 1, 1.5) to (6.5, 3, 2.5).
        return Overlap(support, rotation.ToJ(), (point0 + point1) * 0.5f, Vector3.Min(point0, point1) - extent,
            Vector3.Max(point0, point1) + extent, results, layerMask, triggers, ignore);
    }

    private int Overlap<TSupport>(TSupport support, JQuaternion rotation, Vector3 center, Vector3 min, Vector3 max,
        List<PhysicsCollider> results, int layerMask, QueryTriggers triggers, PhysicsCollider? ignore)
        where TSupport : ISupportMappable
    {
        results.Clear();
        // Stops an inverted or NaN extent on X, such as a sphere of negative radius gives; radius
        // 0 still passes.
        if (!(max.X >= min.X)) return 0;
        SetQuery(layerMask, triggers, ignore);
        _queryCandidates.Clear();
        var box = new JBoundingBox(min.ToJ(), max.ToJ());
        // This tree holds the ColliderShape objects themselves, not the QueryProxy wrappers of
        // _queryTree, hence the different type test below. The box only narrows the candidates.
        _world.DynamicTree.Query(_queryCandidates, box);
        var position = center.ToJ();
        foreach (var proxy in _queryCandidates)
        {
            // A collider can have several shapes, so one already in results is passed over before
            // the costlier exact test.
            if (proxy is not ColliderShape shape || !Accepts(shape.Collider) || results.Contains(shape.Collider)) continue;
            var body = shape.RigidBody!;
            if (NarrowPhase.Overlap(support, shape, rotation, body.Orientation, position, body.Position))
                results.Add(shape.Collider);
        }
        return results.Count;
    }

    /// <summary>
    /// Called by the tree for each ray hit that passed _rayPre; it records the hit in _allHits as a
    /// side effect.
    /// </summary>
    private bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0 || result.Entity is not QueryProxy { Shape: var shape }) return false;
        var collider = shape.Collider;
        var point = (_queryOrigin + result.Lambda * _queryDirection).ToV();
        var hit = new RaycastHit(collider, point, result.Normal.ToV(), result.Lambda);
        var index = IndexOfHit(collider);
        // Hits may arrive in any order: shapes of one collider hit at 7, 4 and 6 add an entry at
        // 7, replace it with 4 and ignore 6.
        if (index < 0) _allHits.Add(hit);
        else if (result.Lambda < _allHits[index].Distance) _allHits[index] = hit;
        // Refuse every hit so the tree keeps looking past it.
        return false;
    }

    // A loop, not a search with a lambda: sight lines run this for every hit of every step.
    private int IndexOfHit(PhysicsCollider collider)
    {
        for (var i = 0; i < _allHits.Count; i++)
            if (_allHits[i].Collider == collider) return i;
        return -1;
    }

    /// <summary>
    /// Sets all the filter fields at once, so nothing carries over from the previous query; leaving
    /// out ignoreGroup clears a group set by a mover's sweep.
    /// </summary>
    private void SetQuery(int mask, QueryTriggers triggers, PhysicsCollider? ignore, object? ignoreGroup = null)
    {
        _queryIgnoreGroup = ignoreGroup;
        _queryMask = mask;
        _queryTriggers = triggers;
        _queryIgnore = ignore;
    }

    /// <summary>
    /// The mask has one bit per layer, so layer 3 is tested with 8 and a mask of 0 accepts nothing.
    /// The ignored collider and group are matched by reference, and a null group excludes nobody.
    /// </summary>
    private bool Accepts(PhysicsCollider c) =>
        c.Enabled
        && (_queryMask & (1 << c.Layer)) != 0
        && (!c.IsTrigger || _queryTriggers == QueryTriggers.Collide)
        && !ReferenceEquals(c, _queryIgnore)
        && (_queryIgnoreGroup is null || !ReferenceEquals(c.Group, _queryIgnoreGroup));

    /// <summary>Jitter's sweep normal points from the swept shape into what it hit; a surface normal points back out.</summary>
    internal static Vector3 SurfaceNormal(JVector sweepNormal) => -sweepNormal.ToV();

    /// <summary>
    /// Returns false with a zero vector when the direction is too short, infinite or NaN. For
    /// example (0, 3, 4) has squared length 25 and becomes (0, 0.6, 0.8).
    /// </summary>
    private static bool Unit(Vector3 v, out Vector3 unit)
    {
        var lengthSquared = v.LengthSquared();
        unit = lengthSquared > MinDirection && float.IsFinite(lengthSquared) ? v / MathF.Sqrt(lengthSquared) : default;
        return lengthSquared > MinDirection && float.IsFinite(lengthSquared);
    }

    /// <summary>
    /// Gives the shortest rotation that takes +Y onto a unit axis, as capsules are built along Y.
    /// </summary>
    private static Quaternion FromUp(Vector3 axis)
    {
        var dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot > 0.99999f) return Quaternion.Identity;
        // Opposite to +Y the cross product and 1 + dot both vanish, leaving nothing to normalise,
        // so a half turn about X is used.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, axis);
        // Cross and 1 + dot are proportional to the half-angle quaternion. For axis +X they give
        // (0, 0, -1, 1), normalised to a turn of -90 degrees about Z.
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }
}
