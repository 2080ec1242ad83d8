using System.Text;

namespace Brickfire.Engine.World;

/// <summary>Rewrites the baked waypoint links of a map file, keeping every other line as it was.</summary>
public static class MapLinksText
{
    public const string SectionHeader = "# waypoint links, baked from line of sight by: dotnet run --project tools/MapTools -- bake-waypoints";

    /// <summary>The text without its old links lines (and their header), with the new links at the end in waypoint order.</summary>
    public static string Replace(string text, IReadOnlyList<MapWaypoint> waypoints, IReadOnlyDictionary<string, List<string>> links)
    {
        var kept = text.Replace("\r\n", "\n").Split('\n')
            .Where(line => line.Trim() != SectionHeader && MapLine.Split(line) is not ["links", ..])
            .ToList();
        while (kept.Count > 0 && kept[^1].Trim().Length == 0) kept.RemoveAt(kept.Count - 1);
        var output = new StringBuilder();
        foreach (var line in kept) output.Append(line).Append('\n');
        output.Append('\n').Append(SectionHeader).Append('\n');
        foreach (var w in waypoints)
            if (links.TryGetValue(w.Id, out var to) && to.Count > 0)
                output.Append("links ").Append(w.Id).Append(' ').Append(string.Join(' ', to)).Append('\n');
        return output.ToString();
    }
}
