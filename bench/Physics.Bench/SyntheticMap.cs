/*
 * Builds the voxel map the physics benchmarks share. Later fills overwrite earlier ones, so the
 * order matters: terrain, then the two bases, then the cover blocks. One seeded Random runs
 * through bases and cover, so adding or moving a draw shifts everything placed after it and makes
 * results incomparable with earlier runs. Upper corners passed to Fill are exclusive.
 */
using Brickfire.Engine.World;

namespace Brickfire.Physics.Bench;

/// <summary>
/// A large two-base map made up for measuring: rolling terrain, two walled bases of hollow
/// buildings with doors, floors and windows, and scattered cover blocks. Same every run.
/// </summary>
public static class SyntheticMap
{
    public const int SizeX = 192, SizeY = 48, SizeZ = 192;
    private const ushort Dirt = 1, Stone = 2, Brick = 3, Wood = 4;

    public static VoxelGrid Build()
    {
        var grid = new VoxelGrid(SizeX, SizeY, SizeZ);
        var random = new Random(1234);
        Terrain(grid);
        Base(grid, random, 16, 16);
        // Spans 112 to 176, which leaves the same 16-cell margin as the first base has at the
        // opposite corner.
        Base(grid, random, SizeX - 80, SizeZ - 80);
        for (var i = 0; i < 120; i++)
        {
            // The start is at most 187 and a block at most 3 wide, so it ends by 190, inside the
            // map.
            int x = random.Next(SizeX - 4), z = random.Next(SizeZ - 4);
            var y = Height(x, z);
            grid.Fill(x, y, z, x + random.Next(1, 4), y + random.Next(1, 3), z + random.Next(1, 4), Stone);
        }
        return grid;
    }

    /// <summary>Ground height (first air cell) of the terrain column.</summary>
    public static int Height(int x, int z) =>
        6 + (int)(3 * MathF.Sin(x * 0.07f) + 3 * MathF.Cos(z * 0.05f) + 2 * MathF.Sin((x + z) * 0.11f));

    /// <summary>
    /// Height(0, 0) is 6 + 3 = 9, so that column is dirt in cells 0 to 8.
    /// </summary>
    private static void Terrain(VoxelGrid grid)
    {
        for (var z = 0; z < SizeZ; z++)
        for (var x = 0; x < SizeX; x++)
            grid.Fill(x, 0, z, x + 1, Height(x, z), z + 1, Dirt);
    }

    private static void Base(VoxelGrid grid, Random random, int x0, int z0)
    {
        const int size = 64;
        // The terrain's waves add at most 3 + 3 + 2 to 6, so no column rises above 14 and pokes
        // through the platform.
        var floor = 14;
        grid.Fill(x0, 0, z0, x0 + size, floor, z0 + size, Stone);
        // Outer wall with a gate.
        HollowBox(grid, x0, floor, z0, x0 + size, floor + 4, z0 + size, Stone);
        grid.Fill(x0 + size / 2 - 2, floor, z0, x0 + size / 2 + 2, floor + 3, z0 + 1, VoxelGrid.Air);
        for (var i = 0; i < 6; i++)
        {
            // The offset is at most 4 + 39 = 43 and a building at most 15 wide, so it ends by 58,
            // clear of the outer wall at 63. Buildings may overlap; the later one overwrites.
            int bx = x0 + 4 + random.Next(size - 24), bz = z0 + 4 + random.Next(size - 24);
            int w = random.Next(8, 16), d = random.Next(8, 16), storeys = random.Next(1, 4);
            for (var s = 0; s < storeys; s++)
            {
                // A storey is five cells: brick floor, three of air, wooden ceiling. The wood goes
                // in after HollowBox, which would clear it.
                var y = floor + s * 5;
                HollowBox(grid, bx, y, bz, bx + w, y + 5, bz + d, Brick);
                grid.Fill(bx + 1, y + 4, bz + 1, bx + w - 1, y + 5, bz + d - 1, Wood);
                // A door, and windows on two sides.
                grid.Fill(bx + w / 2, y + 1, bz, bx + w / 2 + 2, y + 3, bz + 1, VoxelGrid.Air);
                grid.Fill(bx, y + 2, bz + 2, bx + 1, y + 3, bz + d - 2, VoxelGrid.Air);
                grid.Fill(bx + w - 1, y + 2, bz + 3, bx + w, y + 3, bz + 5, VoxelGrid.Air);
            }
        }
    }

    private static void HollowBox(VoxelGrid grid, int x0, int y0, int z0, int x1, int y1, int z1, ushort id)
    {
        // Fills solid, then carves out the inside. The carving reaches y1, so walls and floor stay
        // one cell thick and the top is open.
        grid.Fill(x0, y0, z0, x1, y1, z1, id);
        grid.Fill(x0 + 1, y0 + 1, z0 + 1, x1 - 1, y1, z1 - 1, VoxelGrid.Air);
    }
}
