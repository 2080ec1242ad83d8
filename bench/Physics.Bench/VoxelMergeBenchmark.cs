using BenchmarkDotNet.Attributes;
using Brickfire.Engine.Physics;
using Brickfire.Engine.World;

namespace Brickfire.Physics.Bench;

/// <summary>Loading the large map's physics: the greedy box merge, and the merge plus adding the boxes to a world.</summary>
[MemoryDiagnoser]
public class VoxelMergeBenchmark
{
    private VoxelGrid _grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        _grid = SyntheticMap.Build();
        Console.WriteLine($"// merged boxes: {VoxelBoxMerger.Merge(_grid).Count}");
    }

    [Benchmark]
    public int MergeBoxes() => VoxelBoxMerger.Merge(_grid).Count;

    [Benchmark]
    public int BuildWorldCollider()
    {
        using var world = new PhysicsWorld();
        return world.AddVoxelMap(_grid).ShapeCount;
    }
}
