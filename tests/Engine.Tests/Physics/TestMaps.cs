using System.Numerics;
using Brickfire.Engine.Physics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.Physics;

/// <summary>Small block maps the physics tests share.</summary>
internal static class TestMaps
{
    /// <summary>A 10 x 6 x 10 room: floor y 0..1, a wall at x 7..8 (y 1..5), a pillar block at (3, 1, 3).</summary>
    public static VoxelGrid Room()
    {
        var grid = new VoxelGrid(10, 6, 10);
        grid.Fill(0, 0, 0, 10, 1, 10, 1);
        grid.Fill(7, 1, 0, 8, 5, 10, 2);
        grid.Set(3, 1, 3, 3);
        return grid;
    }

    /// <summary>A flat floor whose top is y = 1.</summary>
    public static VoxelGrid Floor(int size = 20)
    {
        var grid = new VoxelGrid(size, 8, size);
        grid.Fill(0, 0, 0, size, 1, size, 1);
        return grid;
    }

    /// <summary>The same blocks as separate box colliders, so queries take the general path.</summary>
    public static void AddAsBoxes(PhysicsWorld world, VoxelGrid grid)
    {
        foreach (var b in VoxelBoxMerger.Merge(grid))
            world.AddBox(b.Size, b.Center, Quaternion.Identity);
    }
}
