using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.World;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;

namespace Brickfire.Game.Bots.Waypoints;

/// <summary>
/// The map's route graph: its nodes in map order and the next-hop table, built once when the graph
/// is first used, so that a bot's route choice at run time is a single lookup.
/// </summary>
public sealed class BotWaypoints : SceneSingleton<BotWaypoints>
{
    public const string ObjectName = "BotWaypoints";

    public readonly List<BotWaypoint> m_waypoints = new();

    private NextHopTable? m_waypointMap;

    /// <summary>Creates the graph object of a map, one child per waypoint, linked as the map says.</summary>
    public static BotWaypoints Build(IReadOnlyList<MapWaypoint> waypoints)
    {
        var root = new SceneObject(ObjectName);
        var byId = new Dictionary<string, BotWaypoint>(StringComparer.Ordinal);
        foreach (var w in waypoints)
        {
            var node = new SceneObject(w.Id);
            node.Transform.SetParent(root.Transform, false);
            node.Transform.Position = w.Position;
            byId[w.Id] = node.AddComponent<BotWaypoint>();
        }
        foreach (var w in waypoints)
        {
            var node = byId[w.Id];
            foreach (var to in w.Links) node.m_nextWaypoints.Add(byId[to]);
            node.CalculateDistances();
        }
        return root.AddComponent<BotWaypoints>();
    }

    protected override void Initialize() => InitWaypoints();

    /// <summary>Takes the nodes from the children, in order, and builds the whole next-hop table.</summary>
    public void InitWaypoints()
    {
        m_waypoints.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<BotWaypoint>() is { } w) m_waypoints.Add(w);
        for (var i = 0; i < m_waypoints.Count; i++) m_waypoints[i].Index = i;
        m_waypointMap = NextHopSearch.Build(ToGraph());
        Enabled = true;
    }

    public WaypointGraph ToGraph()
    {
        var next = new int[m_waypoints.Count][];
        var distances = new float[m_waypoints.Count][];
        for (var i = 0; i < m_waypoints.Count; i++)
        {
            var w = m_waypoints[i];
            w.CalculateDistances();
            next[i] = w.m_nextWaypoints.Select(n => IndexOf(w, n!)).ToArray();
            distances[i] = w.m_distances.ToArray();
        }
        return new WaypointGraph(next, distances);
    }

    /// <summary>
    /// The next waypoint from current towards target. False, with a warning, when the pair is not in
    /// the table; true with none when there is no route.
    /// </summary>
    public bool TryGetWaypoint(BotWaypoint? current, BotWaypoint? target, out BotWaypoint? next)
    {
        next = null;
        if (m_waypointMap == null)
        {
            Log.Warning("m_waypointMap is null!");
            return false;
        }
        if (!IsNode(current) || !IsNode(target))
        {
            Log.Warning("Could not find wp path for " + NameOf(current) + " and " + NameOf(target) + "!");
            return false;
        }
        var hop = m_waypointMap.Get(current!.Index, target!.Index);
        next = hop == NextHopTable.None ? null : m_waypoints[hop];
        return true;
    }

    public BotWaypoint? GetWaypoint(BotWaypoint? current, BotWaypoint? target) =>
        TryGetWaypoint(current, target, out var next) ? next : null;

    /// <summary>The node nearest to a position; the earlier one on a tie.</summary>
    public BotWaypoint? GetNearestWP(Vector3 position)
    {
        BotWaypoint? nearest = null;
        var smallest = NextHopTable.NoRoute;
        foreach (var w in m_waypoints)
        {
            var d = Vector3.Distance(position, w.Position);
            if (d >= smallest) continue;
            smallest = d;
            nearest = w;
        }
        return nearest;
    }

    /// <summary>
    /// The nearest node that passes a test (one the bot can walk to straight), nearer ones tested
    /// first; the plain nearest when none passes.
    /// </summary>
    public BotWaypoint? GetNearestWP(Vector3 position, Func<BotWaypoint, bool> accept) =>
        m_waypoints.OrderBy(w => Vector3.DistanceSquared(position, w.Position)).FirstOrDefault(accept) ?? GetNearestWP(position);

    public BotWaypoint? GetRandomWP() =>
        m_waypoints.Count == 0 ? null : m_waypoints[MatchContext.Current.Random.Index(m_waypoints.Count)];

    private int IndexOf(BotWaypoint from, BotWaypoint to) =>
        IsNode(to) ? to.Index : throw new InvalidOperationException($"waypoint {from.Name} links to {to.Name}, which is not in the graph");

    private bool IsNode(BotWaypoint? w) => w != null && w.Index >= 0 && w.Index < m_waypoints.Count && m_waypoints[w.Index] == w;

    private static string NameOf(BotWaypoint? w) => w == null ? "" : w.Name;
}
