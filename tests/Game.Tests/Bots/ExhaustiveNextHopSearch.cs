using Brickfire.Game.Bots.Waypoints;

namespace Brickfire.Game.Tests.Bots;

/// <summary>
/// The map author's original route search, kept as the reference the fast table must equal: a
/// depth-first walk per first hop with a bound shared by all first hops of a pair and a map of the
/// shortest distance at which the walk reached each node.
/// </summary>
public sealed class ExhaustiveNextHopSearch(WaypointGraph graph)
{
    private readonly Dictionary<int, float> _visited = new();
    private float _shortest;

    public static NextHopTable Build(WaypointGraph graph)
    {
        var search = new ExhaustiveNextHopSearch(graph);
        var n = graph.Count;
        var hops = new int[n * n];
        for (var a = 0; a < n; a++)
        for (var b = 0; b < n; b++)
        {
            search._visited.Clear();
            hops[a * n + b] = a == b ? a : search.Nearest(a, b);
        }
        return new NextHopTable(n, hops);
    }

    private int Nearest(int from, int to)
    {
        _shortest = NextHopTable.NoRoute;
        var best = NextHopTable.NoRoute;
        var answer = NextHopTable.None;
        for (var i = 0; i < graph.Next[from].Length; i++)
        {
            _visited.Clear();
            var cost = PathCost(NextHopTable.MaxRouteLinks, graph.Next[from][i], to, graph.Distances[from][i], out var isTarget);
            if (cost < best && isTarget)
            {
                answer = graph.Next[from][i];
                best = cost;
            }
        }
        return answer;
    }

    private float PathCost(int depth, int node, int to, float distance, out bool isTarget)
    {
        isTarget = false;
        if (depth - 1 < 0) return NextHopTable.NoRoute;
        if (_shortest < distance) return NextHopTable.NoRoute;
        if (_visited.TryGetValue(node, out var stored))
        {
            if (stored < distance) return distance;
            _visited[node] = distance;
        }
        else
        {
            _visited.Add(node, distance);
        }
        if (node == to)
        {
            _shortest = distance;
            isTarget = true;
            return distance;
        }
        var result = NextHopTable.NoRoute;
        for (var j = 0; j < graph.Next[node].Length; j++)
        {
            var cost = PathCost(depth - 1, graph.Next[node][j], to, distance + graph.Distances[node][j], out var found);
            if (cost < result && found) result = cost;
        }
        isTarget = result != NextHopTable.NoRoute;
        return result;
    }
}
