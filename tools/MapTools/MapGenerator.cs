using System.Globalization;
using System.Numerics;
using Brickfire.Engine.World;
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
        var draft = MapParser.Parse(script.ToString(), file, palette);
        var placed = new WaypointPlacer(script.Grid).Place(
            draft.SpawnAreas.Select(a => a.Position), script.WaypointHints, plan.WaypointStep, plan.WaypointStep * 0.6f);
        var nodes = Linked(placed, script.Grid);
        script.Comment("waypoints of the bots' route graph, placed on reachable ground");
        for (var i = 0; i < nodes.Count; i++) script.Waypoint($"w{i + 1}", nodes[i]);
        return WaypointBaking.Bake(script.ToString(), file, palette);
    }

    // Only the largest part of the graph is kept: a node or a group of nodes the rest cannot walk to
    // (a ledge, a tower top whose stair the line of sight misses) would only strand bots.
    private static List<Vector3> Linked(List<Vector3> nodes, VoxelGrid grid)
    {
        var waypoints = nodes.Select((p, i) => new MapWaypoint(i.ToString(CultureInfo.InvariantCulture), p, 0)).ToList();
        var links = new WaypointLinker(grid).Link(waypoints);
        var neighbours = nodes.Select(_ => new List<int>()).ToList();
        for (var a = 0; a < nodes.Count; a++)
            foreach (var to in links[waypoints[a].Id])
            {
                var b = int.Parse(to, CultureInfo.InvariantCulture);
                neighbours[a].Add(b);
                neighbours[b].Add(a);
            }
        var part = Enumerable.Repeat(-1, nodes.Count).ToArray();
        var sizes = new List<int>();
        for (var start = 0; start < nodes.Count; start++)
        {
            if (part[start] >= 0) continue;
            sizes.Add(0);
            part[start] = sizes.Count - 1;
            var stack = new Stack<int>(new[] { start });
            while (stack.Count > 0)
            {
                var n = stack.Pop();
                sizes[^1]++;
                foreach (var m in neighbours[n])
                    if (part[m] < 0)
                    {
                        part[m] = sizes.Count - 1;
                        stack.Push(m);
                    }
            }
        }
        var largest = sizes.IndexOf(sizes.Max());
        return nodes.Where((_, i) => part[i] == largest).ToList();
    }
}
