namespace Brickfire.Game.Bots.Waypoints;

/// <summary>
/// Builds the next-hop table with one shortest-route search per first hop instead of an exhaustive
/// walk: for a pair (A, B) the answer is the first link of A, in link order, whose best route to B
/// is strictly shorter than that of every earlier link. Lengths are summed in singles from A on, in
/// walking order, so rounding is the same as walking the route.
/// </summary>
public static class NextHopSearch
{
    public static NextHopTable Build(WaypointGraph graph)
    {
        var n = graph.Count;
        var hops = new int[n * n];
        var best = new float[n];
        var cost = new float[n];
        var links = new int[n];
        var queue = new PriorityQueue<int, (float Cost, int Links)>();
        for (var a = 0; a < n; a++)
        {
            Array.Fill(best, NextHopTable.NoRoute);
            Array.Fill(hops, NextHopTable.None, a * n, n);
            var next = graph.Next[a];
            for (var i = 0; i < next.Length; i++)
            {
                Costs(graph, next[i], graph.Distances[a][i], cost, links, queue);
                for (var b = 0; b < n; b++)
                {
                    if (cost[b] >= best[b]) continue;
                    best[b] = cost[b];
                    hops[a * n + b] = next[i];
                }
            }
            hops[a * n + a] = a;
        }
        return new NextHopTable(n, hops);
    }

    /// <summary>The shortest walked length to every node from a start reached after one link of the given length.</summary>
    private static void Costs(WaypointGraph graph, int start, float startCost, float[] cost, int[] links,
        PriorityQueue<int, (float, int)> queue)
    {
        Array.Fill(cost, NextHopTable.NoRoute);
        Array.Fill(links, int.MaxValue);
        cost[start] = startCost;
        links[start] = 1;
        queue.Clear();
        queue.Enqueue(start, (startCost, 1));
        while (queue.TryDequeue(out var node, out var key))
        {
            if (key.Item1 != cost[node] || key.Item2 != links[node]) continue;
            if (links[node] >= NextHopTable.MaxRouteLinks) continue;
            var next = graph.Next[node];
            var distances = graph.Distances[node];
            for (var j = 0; j < next.Length; j++)
            {
                var to = next[j];
                var c = cost[node] + distances[j];
                var l = links[node] + 1;
                // Equal length with fewer links still counts: it leaves more room under the link limit.
                if (c > cost[to] || (c == cost[to] && l >= links[to])) continue;
                cost[to] = c;
                links[to] = l;
                queue.Enqueue(to, (c, l));
            }
        }
    }
}
