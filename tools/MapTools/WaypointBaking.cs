using Brickfire.Engine.World;

namespace Brickfire.Tools.MapTools;

/// <summary>Recomputes the waypoint links of a map file's text from line of sight over its blocks.</summary>
public static class WaypointBaking
{
    public static string Bake(string text, string file, BlockPalette palette)
    {
        var map = MapParser.Parse(text, file, palette);
        var links = new WaypointLinker(map.BuildGrid(palette)).Link(map.Waypoints);
        var baked = MapLinksText.Replace(text, map.Waypoints, links);
        MapParser.Parse(baked, file, palette);
        return baked;
    }
}
