using BenchmarkDotNet.Attributes;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.World.Bench;

/// <summary>Building a map's grid from its file and every chunk mesh from the grid, as a match scene load does.</summary>
[MemoryDiagnoser]
public class MeshBuildBenchmark
{
    private BlockPalette _palette = null!;
    private MapDefinition _map = null!;
    private VoxelGrid _grid = null!;

    [Params("BlockArena", "OldTown", "TwinBases")]
    public string Map { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _palette = BlockPalette.Load();
        _map = MapFormat.Load(Map, _palette);
        _grid = _map.BuildGrid(_palette);
    }

    [Benchmark]
    public MapDefinition ParseFile() => MapFormat.Load(Map, _palette);

    [Benchmark]
    public VoxelGrid BuildGrid() => _map.BuildGrid(_palette);

    [Benchmark]
    public int BuildChunkMeshes() => new ChunkMeshBuilder(_grid, _palette).BuildAll().Count;
}
