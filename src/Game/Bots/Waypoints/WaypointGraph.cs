namespace Brickfire.Game.Bots.Waypoints;

/// <summary>
/// The route graph as plain numbers: for each node its outgoing links, in authored order, and the
/// length of each link. The order of the links breaks ties between equally short routes.
/// </summary>
public sealed class WaypointGraph
{
    public WaypointGraph(int[][] next, float[][] distances)
    {
        if (next.Length != distances.Length) throw new ArgumentException("one distance list per node is needed");
        for (var a = 0; a < next.Length; a++)
        {
            if (next[a].Length != distances[a].Length)
                throw new ArgumentException($"node {a} has {next[a].Length} links but {distances[a].Length} distances");
            foreach (var b in next[a])
                if (b < 0 || b >= next.Length) throw new ArgumentException($"node {a} links to unknown node {b}");
        }
        Next = next;
        Distances = distances;
    }

    public int Count => Next.Length;

    public int[][] Next { get; }

    public float[][] Distances { get; }
}
