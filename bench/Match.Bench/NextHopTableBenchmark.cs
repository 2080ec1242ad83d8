/*
 * Times only the next-hop search: setup loads the chosen map's waypoints and flattens them into a
 * graph, and the benchmark then builds the table from that same graph on each call.
 */
using BenchmarkDotNet.Attributes;
using Brickfire.Engine;
using Brickfire.Engine.World;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Match.Bench;

/// <summary>The bots' next-hop table of each map, built as a match scene builds it once at its start.</summary>
public class NextHopTableBenchmark
{
    [Params("BlockArena", "OldTown", "TwinBases")]
    public string Map = "";

    private WaypointGraph _graph = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var map = MapFormat.Load(Map, BlockPalette.Load());
        // Registration only stores this callback; the load below runs it, which is what sets the
        // waypoint instance read next. The scene gets the map's waypoints and none of its blocks.
        SceneManager.Register(0, Map, _ => BotWaypoints.Build(map.Waypoints));
        SceneManager.LoadScene(0);
        _graph = BotWaypoints.Instance!.ToGraph();
        Console.WriteLine($"// {Map}: {_graph.Count} waypoints, {_graph.Next.Sum(n => n.Length)} links");
    }

    [Benchmark]
    public NextHopTable Build() => NextHopSearch.Build(_graph);

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
