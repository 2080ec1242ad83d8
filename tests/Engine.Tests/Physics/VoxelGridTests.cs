/*
 * Checks VoxelGrid cell storage, clipping at its edges, the per-id solidity table and the version
 * counter. Each test builds its own small grid, writes through Set, Fill or SetSolidId, and reads
 * the outcome back.
 */
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.Physics;

public class VoxelGridTests
{
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(4, 0, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 5)]
    public void OutsideTheGridReadsAirAndWritesNothing(int x, int y, int z)
    {
        // The three sizes differ, so a bounds check that mixes up axes would show. The cases try
        // -1 and the size itself, the first index too far on each axis.
        var grid = new VoxelGrid(4, 3, 5);
        Assert.False(grid.Set(x, y, z, 7));
        Assert.Equal(VoxelGrid.Air, grid.Get(x, y, z));
        Assert.False(grid.IsSolid(x, y, z));
    }

    [Fact]
    public void EveryCellKeepsItsOwnId()
    {
        var grid = new VoxelGrid(4, 3, 5);
        for (var y = 0; y < 3; y++)
        for (var z = 0; z < 5; z++)
        for (var x = 0; x < 4; x++)
            grid.Set(x, y, z, (ushort)(1 + x + 4 * (z + 5 * y)));
        // Reading starts only after all cells are written, so two cells sharing storage would be
        // noticed. The ids run from 1 to 60; cell (3, 2, 4), for one, holds 1 + 3 + 4 * (4 + 10) =
        // 60.
        for (var y = 0; y < 3; y++)
        for (var z = 0; z < 5; z++)
        for (var x = 0; x < 4; x++)
            Assert.Equal((ushort)(1 + x + 4 * (z + 5 * y)), grid.Get(x, y, z));
    }

    [Fact]
    public void FillIsClippedToTheGridAndExclusiveAtItsMaximum()
    {
        var grid = new VoxelGrid(4, 4, 4);
        // Clipped, this leaves x 0 to 1, y 1 and z 2 to 3. The three zero checks each step just
        // outside on one axis.
        grid.Fill(-2, 1, 2, 2, 2, 10, 3);
        Assert.Equal(3, grid.Get(0, 1, 2));
        Assert.Equal(3, grid.Get(1, 1, 3));
        Assert.Equal(0, grid.Get(2, 1, 2));
        Assert.Equal(0, grid.Get(0, 2, 2));
        Assert.Equal(0, grid.Get(0, 1, 1));
    }

    [Fact]
    public void SolidityFollowsTheIdTable()
    {
        var grid = new VoxelGrid(2, 1, 1);
        grid.Set(0, 0, 0, 5);
        grid.Set(1, 0, 0, 9);
        // Set after the cell was written, so solidity is looked up by id and not stored with the
        // cell. Air is refused as a solid id.
        grid.SetSolidId(9, false);
        Assert.True(grid.IsSolid(0, 0, 0));
        Assert.False(grid.IsSolid(1, 0, 0));
        Assert.Throws<ArgumentException>(() => grid.SetSolidId(VoxelGrid.Air, true));
    }

    [Fact]
    public void ChangesRaiseTheVersion()
    {
        var grid = new VoxelGrid(2, 2, 2);
        var v = grid.Version;
        grid.Set(1, 1, 1, 2);
        Assert.True(grid.Version > v);
    }
}
