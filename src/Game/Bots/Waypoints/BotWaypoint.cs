using System.Numerics;
using Brickfire.Engine;

namespace Brickfire.Game.Bots.Waypoints;

/// <summary>A node of the map's route graph: its outgoing links in authored order and the length of each.</summary>
public sealed class BotWaypoint : Behaviour
{
    public readonly List<BotWaypoint?> m_nextWaypoints = new();
    public readonly List<float> m_distances = new();

    /// <summary>The node's place in the graph's list, which the next-hop table is keyed by.</summary>
    public int Index { get; internal set; } = -1;

    public Vector3 Position => Transform.Position;

    /// <summary>Drops links to removed nodes and measures every remaining link from the current positions.</summary>
    public void CalculateDistances()
    {
        m_nextWaypoints.RemoveAll(w => w == null);
        m_distances.Clear();
        foreach (var w in m_nextWaypoints) m_distances.Add(Vector3.Distance(Position, w!.Position));
    }
}
