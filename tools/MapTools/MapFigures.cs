using System.Globalization;
using Brickfire.Engine.World;

namespace Brickfire.Tools.MapTools;

/// <summary>Prints what a map file holds, so an author sees at once whether a change did what he meant.</summary>
public static class MapFigures
{
    public static void Print(TextWriter output, string text, string file, BlockPalette palette)
    {
        var map = MapParser.Parse(text, file, palette);
        var grid = map.BuildGrid(palette);
        var chunks = new ChunkMeshBuilder(grid, palette).BuildAll();
        var links = map.Waypoints.Sum(w => w.Links.Count);
        var unlinked = map.Waypoints.Count(w => w.Links.Count == 0);
        output.WriteLine($"  {map.Name}: {map.SizeX}x{map.SizeY}x{map.SizeZ}, {map.Edits.Count} block lines, " +
                         $"{chunks.Count} chunks, {chunks.Sum(c => c.QuadCount)} faces");
        output.WriteLine($"  spawns red {map.SpawnAreasOf(SpawnTeam.Red).Count()}, blue {map.SpawnAreasOf(SpawnTeam.Blue).Count()}, " +
                         $"all {map.SpawnAreasOf(SpawnTeam.All).Count()}; pickups {map.Pickups.Count}; water {map.Water.Count}; " +
                         $"waypoints {map.Waypoints.Count} with {links} links ({unlinked} without), {Components(map.Waypoints)} connected part(s)");
        var tooHigh = LinkClimb.TooHigh(grid, map.Waypoints).ToList();
        output.WriteLine($"  links climbing more than a jump: {tooHigh.Count}");
        foreach (var (from, to, step) in tooHigh)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {from} -> {to}: a step of {step:F2}"));
    }

    // Parts of the graph that cannot reach each other: more than one means some places are out of the bots' reach.
    private static int Components(IReadOnlyList<MapWaypoint> waypoints)
    {
        var neighbours = waypoints.ToDictionary(w => w.Id, _ => new List<string>());
        foreach (var w in waypoints)
            foreach (var to in w.Links)
            {
                neighbours[w.Id].Add(to);
                neighbours[to].Add(w.Id);
            }
        var seen = new HashSet<string>();
        var parts = 0;
        foreach (var w in waypoints)
        {
            if (!seen.Add(w.Id)) continue;
            parts++;
            var stack = new Stack<string>(new[] { w.Id });
            while (stack.Count > 0)
                foreach (var n in neighbours[stack.Pop()])
                    if (seen.Add(n)) stack.Push(n);
        }
        return parts;
    }
}
