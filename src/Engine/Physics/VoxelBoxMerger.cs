using Brickfire.Engine.World;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Greedy merge of a grid's solid cells into few boxes: grow a run along x, then the run into a
/// rectangle along z, then the rectangle into a box along y. Every solid cell ends in exactly one box.
/// </summary>
public static class VoxelBoxMerger
{
    public static List<VoxelBox> Merge(VoxelGrid grid)
    {
        var boxes = new List<VoxelBox>();
        var taken = new bool[grid.SizeX * grid.SizeY * grid.SizeZ];
        for (var y = 0; y < grid.SizeY; y++)
        for (var z = 0; z < grid.SizeZ; z++)
        for (var x = 0; x < grid.SizeX; x++)
        {
            if (!Free(grid, taken, x, y, z)) continue;
            var x1 = x + 1;
            while (Free(grid, taken, x1, y, z)) x1++;
            var z1 = z + 1;
            while (RowFree(grid, taken, x, x1, y, z1)) z1++;
            var y1 = y + 1;
            while (LayerFree(grid, taken, x, x1, y1, z, z1)) y1++;
            var box = new VoxelBox(x, y, z, x1, y1, z1);
            Take(grid, taken, box);
            boxes.Add(box);
        }
        return boxes;
    }

    private static bool Free(VoxelGrid grid, bool[] taken, int x, int y, int z) =>
        grid.IsSolid(x, y, z) && !taken[Index(grid, x, y, z)];

    private static bool RowFree(VoxelGrid grid, bool[] taken, int x0, int x1, int y, int z)
    {
        if (z >= grid.SizeZ) return false;
        for (var x = x0; x < x1; x++)
            if (!Free(grid, taken, x, y, z)) return false;
        return true;
    }

    private static bool LayerFree(VoxelGrid grid, bool[] taken, int x0, int x1, int y, int z0, int z1)
    {
        if (y >= grid.SizeY) return false;
        for (var z = z0; z < z1; z++)
            if (!RowFree(grid, taken, x0, x1, y, z)) return false;
        return true;
    }

    private static void Take(VoxelGrid grid, bool[] taken, VoxelBox box)
    {
        for (var y = box.MinY; y < box.MaxY; y++)
        for (var z = box.MinZ; z < box.MaxZ; z++)
        for (var x = box.MinX; x < box.MaxX; x++)
            taken[Index(grid, x, y, z)] = true;
    }

    private static int Index(VoxelGrid grid, int x, int y, int z) => (y * grid.SizeZ + z) * grid.SizeX + x;
}
