using System.Globalization;
using System.Numerics;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Tools.MapTools.Authoring;

namespace Brickfire.Tools.MapTools;

/// <summary>Runs a map's authoring code, places its waypoints, bakes their links and returns the map file's text.</summary>
public static class MapGenerator
{
    public static string Generate(MapPlan plan, BlockPalette palette)
    {
        var (sx, sy, sz) = plan.Size;
        var script = new MapScript(palette, plan.Name, sx, sy, sz);
        plan.Build(script);
        var file = MapLoader.PathOf(plan.Name);
        var draft = MapFormat.Parse(script.ToString(), file, palette);
        var placed = new WaypointPlacer(script.Grid).Place(
            draft.MarkersOf<SpawnArea>().Select(a => a.Position), script.WaypointHints, script.PickupSpots, plan.WaypointStep, plan.WaypointStep * 0.6f);
        var nodes = Linked(placed, script.Grid);
        script.Comment("waypoints of the bots' route graph, placed on reachable ground");
        for (var i = 0; i < nodes.Count; i++) script.Waypoint($"w{i + 1}", nodes[i]);
        return WaypointBaking.Bake(script.ToString(), file, palette);
    }

    // Only the largest part of the graph whose nodes all reach each other is kept: a node or a group
    // of nodes the rest cannot walk to and back from (a ledge, a perch above a step too high to jump,
    // a tower top whose stair the line of sight misses) would only strand bots.
    private static List<Vector3> Linked(List<Vector3> nodes, VoxelGrid grid)
    {
        var waypoints = nodes.Select((p, i) => new MapWaypoint(i.ToString(CultureInfo.InvariantCulture), p, 0)).ToList();
        var links = LinkClimb.WithoutTooHigh(grid, waypoints, new WaypointLinker(grid).Link(waypoints));
        var largest = MutualReach.Parts(MutualReach.Indexed(waypoints.Select(w => w.Id).ToList(), links)).MaxBy(p => p.Count)!;
        return nodes.Where((_, i) => largest.Contains(i)).ToList();
    }
}
