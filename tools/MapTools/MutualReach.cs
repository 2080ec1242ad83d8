namespace Brickfire.Tools.MapTools;

/// <summary>
/// Splits a directed graph into the parts whose nodes all reach each other along the links. Links
/// can be one-way (a drop is walked down but not up), so being linked is not being reachable.
/// </summary>
public static class MutualReach
{
    /// <summary>The parts, each node in exactly one, in the order of their first node.</summary>
    public static List<HashSet<int>> Parts(IReadOnlyList<List<int>> links)
    {
        var backward = links.Select(_ => new List<int>()).ToList();
        for (var a = 0; a < links.Count; a++)
            foreach (var b in links[a]) backward[b].Add(a);
        var placed = new bool[links.Count];
        var parts = new List<HashSet<int>>();
        for (var start = 0; start < links.Count; start++)
        {
            if (placed[start]) continue;
            var part = Reach(links, start);
            part.IntersectWith(Reach(backward, start));
            foreach (var n in part) placed[n] = true;
            parts.Add(part);
        }
        return parts;
    }

    /// <summary>The links of waypoints as node indices, in waypoint order.</summary>
    public static List<List<int>> Indexed(IReadOnlyList<string> ids, IReadOnlyDictionary<string, List<string>> links)
    {
        var index = ids.Select((id, i) => (id, i)).ToDictionary(p => p.id, p => p.i, StringComparer.Ordinal);
        return ids.Select(id => links.TryGetValue(id, out var to) ? to.Select(t => index[t]).ToList() : new List<int>()).ToList();
    }

    private static HashSet<int> Reach(IReadOnlyList<List<int>> links, int start)
    {
        var seen = new HashSet<int> { start };
        var stack = new Stack<int>(new[] { start });
        while (stack.Count > 0)
            foreach (var m in links[stack.Pop()])
                if (seen.Add(m)) stack.Push(m);
        return seen;
    }
}
