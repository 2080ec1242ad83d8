using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A character's box against the block grid: sweeps and push-outs done on the cells themselves,
/// which is far cheaper than shape sweeps against merged boxes and has no seams between boxes.
/// </summary>
internal static class VoxelBoxSweep
{
    private const float Touch = 1e-4f;

    /// <summary>
    /// Moves a box (centre, half extents) along a unit direction; the first block face it would
    /// cross, and that face's normal. Blocks it already overlaps do not stop it.
    /// </summary>
    public static bool Sweep(VoxelGrid grid, Vector3 center, Vector3 half, Vector3 dir, float distance, out float hit, out Vector3 normal)
    {
        hit = float.PositiveInfinity;
        normal = default;
        var end = center + dir * distance;
        var min = Vector3.Min(center, end) - half;
        var max = Vector3.Max(center, end) + half;
        var (x0, y0, z0, x1, y1, z1) = grid.CellsTouching(min, max);
        for (var y = y0; y <= y1; y++)
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            if (!grid.IsSolid(x, y, z)) continue;
            var lo = new Vector3(x, y, z) - half;
            var hi = new Vector3(x + 1, y + 1, z + 1) + half;
            if (!Entry(center, dir, lo, hi, out var t, out var n) || t > distance || t >= hit) continue;
            hit = t;
            normal = n;
        }
        return hit <= distance;
    }

    /// <summary>
    /// Pushes a box out of the blocks it overlaps, each time along the shortest way that leads
    /// into air. Returns the highest push normal's y, or -2 when nothing overlapped.
    /// </summary>
    public static float Depenetrate(VoxelGrid grid, ref Vector3 center, Vector3 half)
    {
        var highest = -2f;
        for (var pass = 0; pass < 4; pass++)
        {
            var min = center - half;
            var max = center + half;
            var pushed = false;
            // A box that only touches a cell's face does not overlap it.
            var (x0, y0, z0, x1, y1, z1) = grid.CellsTouching(min, max - new Vector3(Touch));
            for (var y = y0; y <= y1 && !pushed; y++)
            for (var z = z0; z <= z1 && !pushed; z++)
            for (var x = x0; x <= x1 && !pushed; x++)
            {
                if (!grid.IsSolid(x, y, z) || !Overlaps(min, max, x, y, z)) continue;
                var push = ShortestPush(grid, min, max, x, y, z);
                center += push;
                highest = MathF.Max(highest, Vector3.Normalize(push).Y);
                pushed = true;
            }
            if (!pushed) break;
        }
        return highest;
    }

    private static bool Entry(Vector3 o, Vector3 d, Vector3 lo, Vector3 hi, out float tEnter, out Vector3 normal)
    {
        tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], la = lo[axis], ha = hi[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                // Sliding along a face (or past it) is not a hit.
                if (oa <= la + Touch || oa >= ha - Touch) return false;
                continue;
            }
            var t1 = (la - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                normal = default;
                normal[axis] = da > 0 ? -1 : 1;
            }
            tExit = MathF.Min(tExit, t2);
        }
        // Already overlapping (entered before the start) is left to the push-out.
        return tEnter < tExit && tEnter >= -Touch && tExit > 0;
    }

    private static bool Overlaps(Vector3 min, Vector3 max, int x, int y, int z) =>
        max.X > x + Touch && min.X < x + 1 - Touch && max.Y > y + Touch && min.Y < y + 1 - Touch && max.Z > z + Touch && min.Z < z + 1 - Touch;

    private static Vector3 ShortestPush(VoxelGrid grid, Vector3 min, Vector3 max, int x, int y, int z)
    {
        var best = new Vector3(0, y + 1 - min.Y + Touch, 0);
        Consider(ref best, !grid.IsSolid(x, y + 1, z), new Vector3(0, y + 1 - min.Y + Touch, 0));
        Consider(ref best, !grid.IsSolid(x, y - 1, z), new Vector3(0, y - max.Y - Touch, 0));
        Consider(ref best, !grid.IsSolid(x + 1, y, z), new Vector3(x + 1 - min.X + Touch, 0, 0));
        Consider(ref best, !grid.IsSolid(x - 1, y, z), new Vector3(x - max.X - Touch, 0, 0));
        Consider(ref best, !grid.IsSolid(x, y, z + 1), new Vector3(0, 0, z + 1 - min.Z + Touch));
        Consider(ref best, !grid.IsSolid(x, y, z - 1), new Vector3(0, 0, z - max.Z - Touch));
        return best;
    }

    private static void Consider(ref Vector3 best, bool intoAir, Vector3 push)
    {
        if (intoAir && push.LengthSquared() < best.LengthSquared()) best = push;
    }
}
