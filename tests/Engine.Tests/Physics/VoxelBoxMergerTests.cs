/*
 * Checks that VoxelBoxMerger covers the solid cells of a grid with boxes that neither overlap nor
 * take in air. Small fixed grids pin down exact boxes, and seeded random grids are checked cell by
 * cell against IsSolid.
 */
using Brickfire.Engine.Physics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.Physics;

public class VoxelBoxMergerTests
{
    [Fact]
    public void ASolidSlabBecomesOneBox()
    {
        var grid = new VoxelGrid(16, 8, 16);
        grid.Fill(0, 0, 0, 16, 2, 16, 1);
        var boxes = VoxelBoxMerger.Merge(grid);
        // Box maxima are exclusive, as in Fill, so the box repeats the numbers of the filled
        // range.
        Assert.Equal(new VoxelBox(0, 0, 0, 16, 2, 16), Assert.Single(boxes));
    }

    [Fact]
    public void AnEmptyGridHasNoBoxes() => Assert.Empty(VoxelBoxMerger.Merge(new VoxelGrid(3, 3, 3)));

    [Fact]
    public void NonSolidIdsAreLeftOut()
    {
        var grid = new VoxelGrid(4, 1, 1);
        grid.Fill(0, 0, 0, 4, 1, 1, 2);
        // The hole at x = 2 splits the row into cells 0 and 1, box 0 to 2, and cell 3, box 3 to 4.
        // The boxes are compared in order.
        grid.Set(2, 0, 0, 8);
        grid.SetSolidId(8, false);
        var boxes = VoxelBoxMerger.Merge(grid);
        Assert.Equal([new VoxelBox(0, 0, 0, 2, 1, 1), new VoxelBox(3, 0, 0, 4, 1, 1)], boxes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySolidCellIsInExactlyOneBoxAndNoAirIs(int seed)
    {
        var random = new Random(seed);
        var grid = new VoxelGrid(12, 7, 9);
        for (var i = 0; i < 40; i++)
        {
            int x = random.Next(12), y = random.Next(7), z = random.Next(9);
            // Ids run from 0 to 2, and 0 is air, so later fills also carve holes into earlier
            // ones. Ranges may pass the grid's edge, where Fill clips them.
            grid.Fill(x, y, z, x + random.Next(1, 6), y + random.Next(1, 4), z + random.Next(1, 6), (ushort)random.Next(0, 3));
        }

        var count = new int[12, 7, 9];
        foreach (var b in VoxelBoxMerger.Merge(grid))
            for (var y = b.MinY; y < b.MaxY; y++)
            for (var z = b.MinZ; z < b.MaxZ; z++)
            for (var x = b.MinX; x < b.MaxX; x++)
                count[x, y, z]++;

        for (var y = 0; y < 7; y++)
        for (var z = 0; z < 9; z++)
        for (var x = 0; x < 12; x++)
            Assert.Equal(grid.IsSolid(x, y, z) ? 1 : 0, count[x, y, z]);
    }
}
