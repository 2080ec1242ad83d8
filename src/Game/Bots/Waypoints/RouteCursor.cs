using System.Numerics;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Bots.Waypoints;

/// <summary>
/// Where a bot is on its route: the waypoint it set out from, the one it walks to next and the one
/// it finally wants to reach, with whether it stood at each when last checked. Operations that need
/// a next hop return false when the table lacks the pair: the caller's step ends there.
/// </summary>
public sealed class RouteCursor
{
    /// <summary>Horizontal distance under which a waypoint counts as reached.</summary>
    public const float ReachDistance = 1f;

    public BotWaypoint? m_visitedWP;
    public BotWaypoint? m_currentWP;
    public BotWaypoint? m_targetWP;
    public bool m_isVisitedWPWasReached;
    public bool m_isCurrentWPWasReached;
    public bool m_isTargetWPWasReached;

    /// <summary>Whether the bot could walk straight from its position to a node; none takes the plain nearest.</summary>
    public Func<Vector3, BotWaypoint, bool>? canWalkTo;

    private static BotWaypoints? Graph => BotWaypoints.Instance;

    public void Clear()
    {
        m_visitedWP = m_currentWP = m_targetWP = null;
        m_isVisitedWPWasReached = m_isCurrentWPWasReached = m_isTargetWPWasReached = false;
    }

    public void GetNearestTarget(Vector3 position) => m_targetWP = Nearest(position);

    public void FindVisitedWP(Vector3 position)
    {
        m_isVisitedWPWasReached = false;
        m_visitedWP = NearestFrom(position);
    }

    public void PickRandomTargetWP()
    {
        m_isTargetWPWasReached = false;
        m_targetWP = Graph?.GetRandomWP();
    }

    /// <summary>The waypoint just reached becomes the start, and the next hop from it the current one.</summary>
    public bool GetCurrentWP()
    {
        m_isCurrentWPWasReached = false;
        if (m_currentWP != null) m_visitedWP = m_currentWP;
        if (Graph is not { } graph || !graph.TryGetWaypoint(m_visitedWP, m_targetWP, out var next)) return false;
        m_currentWP = next;
        return true;
    }

    /// <summary>The next hop becomes the nearest waypoint the bot can walk to; from there the route to the same goal goes on.</summary>
    public void WalkBackToNearest(Vector3 position)
    {
        m_currentWP = NearestFrom(position);
        m_isCurrentWPWasReached = false;
    }

    /// <summary>Whether the nearest waypoint the bot can walk to is the one it stands at, so walking back would not move it.</summary>
    public bool IsAtNearest(Vector3 position) => UpdateReach(position, NearestFrom(position));

    public void RebuildPath(Vector3 position)
    {
        m_visitedWP = NearestFrom(position);
        m_currentWP = null;
        m_targetWP = null;
        m_isVisitedWPWasReached = m_isCurrentWPWasReached = m_isTargetWPWasReached = false;
    }

    /// <summary>
    /// A route from the waypoint nearest to the bot to the one nearest to a goal (an enemy or a
    /// pickup). The bot heads straight for the first hop, which passes its start, or for its start
    /// when cover stands between it and the hop: walking into the cover would pin it there.
    /// </summary>
    public bool RebuildPathTo(Vector3 position, Vector3 goal)
    {
        m_visitedWP = NearestFrom(position);
        m_targetWP = Nearest(goal);
        m_isVisitedWPWasReached = m_isCurrentWPWasReached = m_isTargetWPWasReached = false;
        if (Graph is not { } graph || !graph.TryGetWaypoint(m_visitedWP, m_targetWP, out var next)) return false;
        m_currentWP = next != null && canWalkTo is { } test && !test(position, next) ? m_visitedWP : next;
        // Heading straight for the hop, the start is behind it: the route-following must not turn back
        // to it, or a fight that sees its target every other frame walks back and forth on the spot.
        m_isVisitedWPWasReached = m_currentWP != m_visitedWP;
        return true;
    }

    /// <summary>With no pickup chosen there is nothing to walk to: a warning and no change.</summary>
    public bool RebuildPathToPickup(Vector3 position, Vector3? pickup)
    {
        if (pickup is not { } goal)
        {
            Log.Warning(BotWarnings.UndefinedAction);
            return true;
        }
        return RebuildPathTo(position, goal);
    }

    public void UpdateVisitedWPReach(Vector3 position) => m_isVisitedWPWasReached = UpdateReach(position, m_visitedWP);

    public void UpdateCurrentWPReach(Vector3 position) => m_isCurrentWPWasReached = UpdateReach(position, m_currentWP);

    public void UpdateTargetWPReach(Vector3 position) => m_isTargetWPWasReached = UpdateReach(position, m_targetWP);

    /// <summary>Height is ignored: a waypoint on a ledge above counts once the bot stands under it.</summary>
    public static bool UpdateReach(Vector3 position, BotWaypoint? waypoint)
    {
        if (waypoint == null) return false;
        var p = waypoint.Position;
        return new Vector2(p.X - position.X, p.Z - position.Z).Length() < ReachDistance;
    }

    private static BotWaypoint? Nearest(Vector3 position) => Graph?.GetNearestWP(position);

    // The bot's own start: the nearest waypoint through a wall or up a ledge would pin it there.
    private BotWaypoint? NearestFrom(Vector3 position) =>
        canWalkTo is { } test ? Graph?.GetNearestWP(position, w => test(position, w)) : Nearest(position);
}
