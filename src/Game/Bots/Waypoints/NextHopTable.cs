namespace Brickfire.Game.Bots.Waypoints;

/// <summary>For every ordered pair of nodes, the neighbour of the first that starts the shortest route to the second.</summary>
public sealed class NextHopTable
{
    /// <summary>Stored for a pair with no route.</summary>
    public const int None = -1;

    /// <summary>The cost of no route: the largest finite single.</summary>
    public const float NoRoute = float.MaxValue;

    /// <summary>Routes with more links than this count as unreachable.</summary>
    public const int MaxRouteLinks = 200;

    private readonly int[] _hops;

    public NextHopTable(int count, int[] hops)
    {
        if (hops.Length != count * count) throw new ArgumentException("one entry per ordered pair is needed");
        Count = count;
        _hops = hops;
    }

    public int Count { get; }

    /// <summary>The first hop from one node towards another, or <see cref="None"/>.</summary>
    public int Get(int from, int to) => _hops[from * Count + to];
}
