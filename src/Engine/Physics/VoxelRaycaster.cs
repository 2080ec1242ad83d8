using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Ray against the block grid by walking the cells the ray crosses (a grid DDA): cost grows with
/// the distance travelled, not with the size of the map. A ray that starts inside solid blocks
/// ignores them until it first reaches air, as a ray does with any shape it starts inside.
/// </summary>
public static class VoxelRaycaster
{
    /// <param name="direction">unit length</param>
    public static bool Raycast(VoxelGrid grid, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (!ClipToGrid(grid, origin, direction, maxDistance, out var tEnter, out var tExit)) return false;

        var p = origin + direction * tEnter;
        int x = Cell(p.X, direction.X, grid.SizeX), y = Cell(p.Y, direction.Y, grid.SizeY), z = Cell(p.Z, direction.Z, grid.SizeZ);
        int stepX = Math.Sign(direction.X), stepY = Math.Sign(direction.Y), stepZ = Math.Sign(direction.Z);
        float deltaX = Delta(direction.X), deltaY = Delta(direction.Y), deltaZ = Delta(direction.Z);
        float nextX = tEnter + Boundary(p.X, x, direction.X), nextY = tEnter + Boundary(p.Y, y, direction.Y), nextZ = tEnter + Boundary(p.Z, z, direction.Z);

        // Entering the grid from outside crosses a face of the grid's box.
        var enteredFrom = tEnter > 0 ? EntryNormal(origin, direction, tEnter, grid) : Vector3.Zero;
        var inStartSolid = tEnter == 0;
        var t = tEnter;
        var face = enteredFrom;
        while (t <= tExit)
        {
            if (grid.IsSolid(x, y, z))
            {
                if (!inStartSolid)
                {
                    distance = t;
                    normal = face;
                    return true;
                }
            }
            else inStartSolid = false;

            if (nextX <= nextY && nextX <= nextZ)
            {
                t = nextX; nextX += deltaX; x += stepX; face = new Vector3(-stepX, 0, 0);
            }
            else if (nextY <= nextZ)
            {
                t = nextY; nextY += deltaY; y += stepY; face = new Vector3(0, -stepY, 0);
            }
            else
            {
                t = nextZ; nextZ += deltaZ; z += stepZ; face = new Vector3(0, 0, -stepZ);
            }
        }
        return false;
    }

    private static bool ClipToGrid(VoxelGrid grid, Vector3 o, Vector3 d, float maxDistance, out float tEnter, out float tExit)
    {
        tEnter = 0;
        tExit = maxDistance;
        return Slab(o.X, d.X, grid.SizeX, ref tEnter, ref tExit)
               && Slab(o.Y, d.Y, grid.SizeY, ref tEnter, ref tExit)
               && Slab(o.Z, d.Z, grid.SizeZ, ref tEnter, ref tExit);
    }

    private static bool Slab(float o, float d, float size, ref float tEnter, ref float tExit)
    {
        if (d == 0) return o >= 0 && o <= size;
        var t0 = (0 - o) / d;
        var t1 = (size - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        tEnter = Math.Max(tEnter, t0);
        tExit = Math.Min(tExit, t1);
        return tEnter <= tExit;
    }

    private static Vector3 EntryNormal(Vector3 o, Vector3 d, float tEnter, VoxelGrid grid)
    {
        // The axis whose slab was entered last is the one whose face the ray crossed.
        var best = Vector3.Zero;
        var bestT = float.NegativeInfinity;
        Consider(o.X, d.X, grid.SizeX, Vector3.UnitX, ref best, ref bestT);
        Consider(o.Y, d.Y, grid.SizeY, Vector3.UnitY, ref best, ref bestT);
        Consider(o.Z, d.Z, grid.SizeZ, Vector3.UnitZ, ref best, ref bestT);
        return best;
    }

    private static void Consider(float o, float d, float size, Vector3 axis, ref Vector3 best, ref float bestT)
    {
        if (d == 0) return;
        var t = d > 0 ? (0 - o) / d : (size - o) / d;
        if (t > bestT)
        {
            bestT = t;
            best = -axis * MathF.Sign(d);
        }
    }

    private static int Cell(float p, float d, int size)
    {
        var c = (int)MathF.Floor(p);
        // On the far boundary a ray heading back in starts in the last cell.
        if (c >= size && d <= 0) c = size - 1;
        if (c < 0 && d >= 0) c = 0;
        return c;
    }

    private static float Delta(float d) => d == 0 ? float.PositiveInfinity : MathF.Abs(1f / d);

    private static float Boundary(float p, int cell, float d)
    {
        if (d > 0) return (cell + 1 - p) / d;
        if (d < 0) return (cell - p) / d;
        return float.PositiveInfinity;
    }
}
