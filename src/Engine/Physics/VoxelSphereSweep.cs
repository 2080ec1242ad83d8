using System.Numerics;
using Brickfire.Engine.World;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A sphere swept against the block grid. The path is taken a unit at a time; only solid cells
/// near that piece whose grown box the centre's ray enters are swept exactly. Cells the sphere
/// starts in are left out, as a sweep does with any shape it starts inside.
/// </summary>
internal static class VoxelSphereSweep
{
    private static readonly JVector HalfBlock = new(0.5f);

    /// <param name="dir">unit length</param>
    public static bool Sweep(VoxelGrid grid, Vector3 origin, float radius, Vector3 dir, float maxDistance,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = float.PositiveInfinity;
        normal = default;
        point = default;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = SupportPrimitives.CreateBox(HalfBlock);
        var reach = float.IsPositiveInfinity(maxDistance) ? MaxReach(grid, origin, radius) : maxDistance;
        for (var start = 0f; start < reach && start <= distance; start += 1f)
        {
            var a = origin + dir * start;
            var b = origin + dir * MathF.Min(start + 1f, reach);
            var min = Vector3.Min(a, b) - new Vector3(radius);
            var max = Vector3.Max(a, b) + new Vector3(radius);
            var (x0, y0, z0, x1, y1, z1) = grid.CellsTouching(min, max);
            for (var y = y0; y <= y1; y++)
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                if (!grid.IsSolid(x, y, z)) continue;
                var cell = new Vector3(x, y, z);
                if (!EntersGrownBox(origin, dir, cell - new Vector3(radius), cell + new Vector3(1 + radius), out var t) || t >= distance || t > reach) continue;
                var center = (cell + new Vector3(0.5f)).ToJ();
                var from = origin.ToJ();
                var sweep = dir.ToJ();
                var q = JQuaternion.Identity;
                if (!NarrowPhase.Sweep(sphere, box, q, q, from, center, sweep, JVector.Zero, out _, out var onBox, out var n, out var lambda)
                    || !(lambda > 0) || lambda > reach || lambda >= distance) continue;
                distance = lambda;
                normal = PhysicsWorld.SurfaceNormal(n);
                point = onBox.ToV();
            }
        }
        return distance <= reach;
    }

    private static float MaxReach(VoxelGrid grid, Vector3 origin, float radius) =>
        Vector3.Distance(origin, new Vector3(grid.SizeX, grid.SizeY, grid.SizeZ) * 0.5f)
        + new Vector3(grid.SizeX, grid.SizeY, grid.SizeZ).Length() * 0.5f + radius;

    /// <summary>Where the centre's ray enters a box (0 when it starts inside); false when it never does.</summary>
    private static bool EntersGrownBox(Vector3 o, Vector3 d, Vector3 lo, Vector3 hi, out float tEnter)
    {
        tEnter = 0;
        var tExit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo[axis] || oa > hi[axis]) return false;
                continue;
            }
            var t1 = (lo[axis] - oa) / da;
            var t2 = (hi[axis] - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
        }
        return tEnter <= tExit;
    }
}
