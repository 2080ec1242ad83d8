using System.Globalization;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Tools.MapTools;

/// <summary>Prints what a map file holds, so an author sees at once whether a change did what he meant.</summary>
public static class MapFigures
{
    public static void Print(TextWriter output, string text, string file, BlockPalette palette)
    {
        var map = MapFormat.Parse(text, file, palette);
        var grid = map.BuildGrid(palette);
        var chunks = new ChunkMeshBuilder(grid, palette).BuildAll();
        var links = map.Waypoints.Sum(w => w.Links.Count);
        var unlinked = map.Waypoints.Count(w => w.Links.Count == 0);
        output.WriteLine($"  {map.Name}: {map.SizeX}x{map.SizeY}x{map.SizeZ}, {map.Edits.Count} block lines, " +
                         $"{chunks.Count} chunks, {chunks.Sum(c => c.QuadCount)} faces");
        var spawns = map.MarkersOf<SpawnArea>().ToList();
        output.WriteLine($"  spawns red {spawns.Count(a => a.Team == SpawnTeam.Red)}, blue {spawns.Count(a => a.Team == SpawnTeam.Blue)}, " +
                         $"all {spawns.Count(a => a.Team == SpawnTeam.All)}; pickups {map.MarkersOf<PickupSpot>().Count()}; water {map.Water.Count}; " +
                         $"waypoints {map.Waypoints.Count} with {links} links ({unlinked} without), {Parts(map.Waypoints)} part(s) reaching each other");
        var tooHigh = LinkClimb.TooHigh(grid, map.Waypoints).ToList();
        output.WriteLine($"  links climbing more than a jump: {tooHigh.Count}");
        foreach (var (from, to, step) in tooHigh)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {from} -> {to}: a step of {step:F2}"));
    }

    // More than one part means some places are out of the bots' reach, or a way out of them is.
    private static int Parts(IReadOnlyList<MapWaypoint> waypoints) =>
        MutualReach.Parts(MutualReach.Indexed(waypoints.Select(w => w.Id).ToList(),
            waypoints.ToDictionary(w => w.Id, w => w.Links))).Count;
}
