/*
 * Checks the waypoint graph that bots navigate by and the cursor that leads a bot along it.
 * BotWaypoints.Build turns a map's nodes and links into a lookup from a node and a goal to the
 * next hop, and RouteCursor uses that lookup to hold the waypoint last visited, the one to head
 * for and the target. Most tests use one small square whose distances are easy to work out by
 * hand; the last one builds the graphs of real maps. Graphs are built inside LoadScene and then
 * read through BotWaypoints.Instance.
 */
using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Engine.World;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Bots;

public class BotWaypointsTests : FrameworkFixture
{
    /// <summary>
    /// Links are ids of other nodes and run one way, so both ends must list each other. Their order
    /// matters, because it settles which of two equal routes is taken.
    /// </summary>
    private static MapWaypoint Node(string id, float x, float y, float z, params string[] links)
    {
        var w = new MapWaypoint(id, new Vector3(x, y, z), 0);
        w.Links.AddRange(links);
        return w;
    }

    /// <summary>A square a-b-c-d of side 4 with both diagonals missing, plus a lone node e.</summary>
    private static BotWaypoints Square()
    {
        BotWaypoints? graph = null;
        LoadScene(_ => graph = BotWaypoints.Build([
            Node("a", 0, 0, 0, "b", "d"),
            Node("b", 4, 0, 0, "a", "c"),
            Node("c", 4, 0, 4, "b", "d"),
            Node("d", 0, 0, 4, "c", "a"),
            Node("e", 20, 0, 20),
        ]));
        return BotWaypoints.Instance ?? graph!;
    }

    /// <summary>
    /// Single throws when the name is missing or appears twice, so a wrong name fails here and not
    /// in a later comparison.
    /// </summary>
    private static BotWaypoint W(BotWaypoints graph, string name) => graph.m_waypoints.Single(w => w.Name == name);

    [Fact]
    public void TheMapsLinksBecomeTheTable()
    {
        var g = Square();
        Assert.Equal(["a", "b", "c", "d", "e"], g.m_waypoints.Select(w => w.Name));
        Assert.Equal([4f, 4f], W(g, "a").m_distances);
        // From a to c both ways round the square are 8 long; b wins because a lists it before d.
        Assert.Same(W(g, "b"), g.GetWaypoint(W(g, "a"), W(g, "c"))); // equal routes: the first link
        Assert.Same(W(g, "c"), g.GetWaypoint(W(g, "c"), W(g, "c")));
        Assert.Null(g.GetWaypoint(W(g, "a"), W(g, "e")));
    }

    [Fact]
    public void ALookupOfANodeOutsideTheGraphWarnsAndFails()
    {
        var g = Square();
        Assert.False(g.TryGetWaypoint(W(g, "a"), null, out _));
        // The missing goal leaves its name blank in the warning, hence the gap before the
        // exclamation mark.
        Assert.Contains("Could not find wp path for a and !", Texts(LogLevel.Warning));
    }

    [Fact]
    public void NearestWaypointTakesTheEarlierOnATie()
    {
        var g = Square();
        // The point lies 2 from both a and b, and a comes first in the list.
        Assert.Same(W(g, "a"), g.GetNearestWP(new Vector3(2, 0, 0)));
        Assert.Same(W(g, "c"), g.GetNearestWP(new Vector3(4.1f, 3, 4)));
    }

    [Fact]
    public void AnEmptyGraphGivesNoWaypoint()
    {
        LoadScene(_ => BotWaypoints.Build([]));
        var g = BotWaypoints.Instance!;
        Assert.Null(g.GetNearestWP(Vector3.Zero));
        Assert.Null(g.GetRandomWP());
    }

    [Fact]
    public void RandomWaypointComesFromTheList()
    {
        var g = Square();
        // The seeded source makes the draws repeatable. With 200 draws over five nodes each is
        // expected to turn up, including e, which has no links. The scope is disposed in the
        // finally block so that other tests get their own chance back.
        var chance = GameServicesScope.WithChance(new Random(7));
        try
        {
            var seen = Enumerable.Range(0, 200).Select(_ => g.GetRandomWP()!.Name).ToHashSet();
            Assert.Equal(["a", "b", "c", "d", "e"], seen.Order());
        }
        finally { chance.Dispose(); }
    }

    /// <summary>
    /// A waypoint is reached at less than 1 horizontally: 0.99 away and 5 above counts, exactly 1.0
    /// at the same height does not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 5f, true)]
    [InlineData(1.0f, 0f, false)]
    [InlineData(0.7f, -3f, true)]
    public void ReachIgnoresHeight(float away, float above, bool reached)
    {
        var g = Square();
        Assert.Equal(reached, RouteCursor.UpdateReach(new Vector3(away, above, 0), W(g, "a")));
    }

    [Fact]
    public void CursorWalksTheRouteHopByHop()
    {
        var g = Square();
        var cursor = new RouteCursor();
        // RebuildPath only finds the starting waypoint and leaves the hop empty. The caller sets
        // the target before asking for the first hop with GetCurrentWP.
        cursor.RebuildPath(new Vector3(0.2f, 0, 0.3f));
        Assert.Same(W(g, "a"), cursor.m_visitedWP);
        Assert.Null(cursor.m_currentWP);
        cursor.m_targetWP = W(g, "c");
        // Right after a rebuild the visited waypoint stays and the hop from it is taken.
        Assert.True(cursor.GetCurrentWP());
        Assert.Same(W(g, "a"), cursor.m_visitedWP);
        Assert.Same(W(g, "b"), cursor.m_currentWP);
        // The second call moves the former hop b to visited and looks up the next hop from there,
        // which is c.
        Assert.True(cursor.GetCurrentWP());
        Assert.Same(W(g, "b"), cursor.m_visitedWP);
        Assert.Same(W(g, "c"), cursor.m_currentWP);
    }

    [Fact]
    public void RouteToAGoalStartsAtTheNearestWaypoints()
    {
        var g = Square();
        // The flag starts as true to show that building a new route clears it; a stale value would
        // make the first hop look already reached.
        var cursor = new RouteCursor { m_isCurrentWPWasReached = true };
        // The start is 0.5 from d, and the goal is about 0.64 from b, so the route runs from d to
        // b.
        Assert.True(cursor.RebuildPathTo(new Vector3(0, 0, 3.5f), new Vector3(3.6f, 0, 0.5f)));
        Assert.Same(W(g, "d"), cursor.m_visitedWP);
        Assert.Same(W(g, "b"), cursor.m_targetWP);
        Assert.Same(W(g, "c"), cursor.m_currentWP); // via c and via a are equally long: c is linked first
        Assert.False(cursor.m_isCurrentWPWasReached);
    }

    [Fact]
    public void TheBotSetsOutFromTheNearestWaypointItCanWalkTo()
    {
        var g = Square();
        var cursor = new RouteCursor { canWalkTo = (_, w) => w.Name != "a" };
        // From here a is about 1.1 away, b about 3.0 and d about 3.6. With a refused, b is the
        // nearest one left.
        cursor.RebuildPath(new Vector3(1f, 0, 0.5f));
        Assert.Same(W(g, "b"), cursor.m_visitedWP);
        cursor.canWalkTo = (_, _) => false;
        cursor.FindVisitedWP(new Vector3(1f, 0, 0.5f));
        Assert.Same(W(g, "a"), cursor.m_visitedWP); // none passes: the plain nearest
        // The goal of a route is the node nearest to it, walkable or not.
        cursor.RebuildPathTo(new Vector3(3.9f, 0, 3.9f), new Vector3(0.1f, 0, 0.1f));
        Assert.Same(W(g, "a"), cursor.m_targetWP);
    }

    /// <summary>
    /// The route always runs d, c, b. When c cannot be walked to from the bot's position, the
    /// cursor first heads for d itself and does not count it as passed.
    /// </summary>
    [Theory]
    [InlineData("", "c", true)] // straight for the hop: the start counts as passed
    [InlineData("c", "d", false)]
    public void ARouteToAGoalHeadsForItsStartWhenTheFirstHopIsBehindCover(string behindCover, string current, bool startPassed)
    {
        var g = Square();
        var cursor = new RouteCursor { canWalkTo = (_, w) => w.Name != behindCover };
        Assert.True(cursor.RebuildPathTo(new Vector3(0, 0, 3.5f), new Vector3(3.6f, 0, 0.5f)));
        Assert.Same(W(g, "d"), cursor.m_visitedWP);
        Assert.Same(W(g, current), cursor.m_currentWP);
        Assert.Equal(startPassed, cursor.m_isVisitedWPWasReached);
        // From the start the route goes on as before.
        cursor.m_isCurrentWPWasReached = true;
        // Only the detour needs this step: reaching d moves the cursor on to c. In the other case
        // c is already the hop, and a further call would move past it.
        if (current == "d") Assert.True(cursor.GetCurrentWP());
        Assert.Same(W(g, "c"), cursor.m_currentWP);
    }

    [Fact]
    public void RouteToNoPickupWarnsAndKeepsTheRoute()
    {
        var g = Square();
        // The target is set beforehand so that the test can tell a kept route from one that was
        // cleared.
        var cursor = new RouteCursor { m_targetWP = W(g, "e") };
        cursor.RebuildPathToPickup(Vector3.Zero, null);
        Assert.Same(W(g, "e"), cursor.m_targetWP);
        Assert.Contains("Calling undefined action!", Texts(LogLevel.Warning));
    }

    [Theory]
    [InlineData("BlockArena")]
    [InlineData("OldTown")]
    [InlineData("TwinBases")]
    public void EveryWaypointOfAMapReachesEveryOther(string mapName)
    {
        var map = MapFormat.Load(mapName, BlockPalette.Load());
        LoadScene(_ => BotWaypoints.Build(map.Waypoints));
        var g = BotWaypoints.Instance!;
        // Equal counts show that the build dropped no node, which the check of pairs below could
        // not notice.
        Assert.Equal(map.Waypoints.Count, g.m_waypoints.Count);
        // Pairs are tried in both directions because links are one-way. A node paired with itself
        // passes, since that lookup returns the node.
        var unreachable = (from a in g.m_waypoints from b in g.m_waypoints
            where g.GetWaypoint(a, b) == null select a.Name + "->" + b.Name).ToList();
        Assert.True(unreachable.Count == 0, $"{unreachable.Count} pairs without a route, e.g. {string.Join(", ", unreachable.Take(5))}");
    }
}
