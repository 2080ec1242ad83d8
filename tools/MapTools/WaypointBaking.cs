using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Tools.MapTools;

/// <summary>Recomputes the waypoint links of a map file's text from line of sight over its blocks, refusing those that climb more than a jump.</summary>
public static class WaypointBaking
{
    public static string Bake(string text, string file, BlockPalette palette)
    {
        var map = MapFormat.Parse(text, file, palette);
        var grid = map.BuildGrid(palette);
        var links = LinkClimb.WithoutTooHigh(grid, map.Waypoints, new WaypointLinker(grid).Link(map.Waypoints));
        var baked = MapLinksText.Replace(text, map.Waypoints, links);
        MapFormat.Parse(baked, file, palette);
        return baked;
    }
}
