/*
 * Checks the table that tells, for each pair of waypoints, which neighbour to go to first. The
 * same cases run against the fast search and the slow exhaustive one, and random small graphs are
 * then solved by both and compared entry by entry. Graphs are written as one-way links whose order
 * matters, because it settles ties.
 */
using Brickfire.Game.Bots.Waypoints;

namespace Brickfire.Game.Tests.Bots;

public class NextHopTableTests
{
    public enum Search { Fast, Exhaustive }

    private static NextHopTable Build(Search search, WaypointGraph graph) =>
        search == Search.Fast ? NextHopSearch.Build(graph) : ExhaustiveNextHopSearch.Build(graph);

    /// <summary>Links given as (from, to, length) triples, kept in the order given.</summary>
    private static WaypointGraph Graph(int count, params (int From, int To, float Length)[] links) =>
        new(Enumerable.Range(0, count).Select(a => links.Where(l => l.From == a).Select(l => l.To).ToArray()).ToArray(),
            Enumerable.Range(0, count).Select(a => links.Where(l => l.From == a).Select(l => l.Length).ToArray()).ToArray());

    /// <summary>
    /// Links run forward only, so a chain of n nodes has n - 1 links and no way back.
    /// </summary>
    private static WaypointGraph Chain(int count) =>
        Graph(count, Enumerable.Range(0, count - 1).Select(i => (i, i + 1, 1f)).ToArray());

    [Theory]
    [InlineData(Search.Fast)]
    [InlineData(Search.Exhaustive)]
    public void RouteEdgeCases(Search search)
    {
        // 0 -> 1 -> 3 and 0 -> 2 -> 3 are equally long; 0 -> 4 -> 5 is shorter than 0 -> 1 -> 5; 6 is cut off.
        var graph = Graph(7,
            (0, 1, 1f), (0, 2, 1f), (0, 4, 2f),
            (1, 3, 2f), (2, 3, 2f), (1, 5, 5f),
            (4, 5, 1f),
            (6, 0, 1f));
        var table = Build(search, graph);
        // A node's route to itself names that node and is not None, even for 6, which no link
        // leads to.
        Assert.Equal(0, table.Get(0, 0));
        Assert.Equal(6, table.Get(6, 6));
        Assert.Equal(1, table.Get(0, 3)); // the tie goes to the earlier link
        Assert.Equal(4, table.Get(0, 5)); // a later, strictly shorter first hop replaces the earlier
        Assert.Equal(NextHopTable.None, table.Get(0, 6));
        Assert.Equal(NextHopTable.None, table.Get(3, 0));
        // Node 6 has a link out but none in, so it reaches 5 through 0 although nothing reaches
        // it.
        Assert.Equal(0, table.Get(6, 5));
    }

    [Theory]
    [InlineData(Search.Fast)]
    [InlineData(Search.Exhaustive)]
    public void RoutesOfMoreThanTwoHundredLinksCountAsUnreachable(Search search)
    {
        // Nodes 0 to 201 make 201 links end to end. The limit counts links from the start node, so
        // 1 to 201, at 200 links, still has a route.
        var table = Build(search, Chain(202));
        Assert.Equal(1, table.Get(0, 200)); // 200 links
        Assert.Equal(NextHopTable.None, table.Get(0, 201)); // 201 links
        Assert.Equal(2, table.Get(1, 201));
    }

    [Theory]
    [InlineData(Search.Fast)]
    [InlineData(Search.Exhaustive)]
    public void AShortRouteWithFewLinksWinsOverALongChainOfTinyOnes(Search search)
    {
        // 0 -> 1 -> 2 -> ... -> 201 -> 202 costs 202 tiny links; 0 -> 202 directly is long but one link.
        var links = Enumerable.Range(0, 202).Select(i => (i, i + 1, 0.001f)).Append((0, 202, 50f)).ToArray();
        // The chain to 202 costs only about 0.2 against 50, but its 202 links break the limit of
        // 200, so the direct link must win. Node 150 is within the limit and is reached along the
        // chain.
        var table = Build(search, Graph(203, links));
        Assert.Equal(202, table.Get(0, 202));
        Assert.Equal(1, table.Get(0, 150));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void FastTableEqualsExhaustiveOnSmallGraphs(int seed, bool evenLengths)
    {
        // The seed fixes all 150 graphs of a row, so the seed and round in a failure message are
        // enough to repeat it.
        var random = new Random(seed);
        for (var round = 0; round < 150; round++)
        {
            // The upper bound is exclusive, giving 1 to 8 nodes, few enough for the exhaustive
            // search.
            var n = random.Next(1, 9);
            var next = new int[n][];
            var distances = new float[n][];
            for (var a = 0; a < n; a++)
            {
                // Each possible link is kept with a chance of 0.45 and then shuffled, so that ties
                // are not just settled by the lowest node number.
                var targets = Enumerable.Range(0, n).Where(b => b != a && random.NextDouble() < 0.45)
                    .OrderBy(_ => random.Next()).ToArray();
                next[a] = targets;
                // Whole lengths make many equally long routes, so the tie-break is exercised.
                distances[a] = targets.Select(_ => evenLengths ? random.Next(1, 4) : (float)(random.NextDouble() * 10 + 0.1)).ToArray();
            }
            var graph = new WaypointGraph(next, distances);
            var fast = NextHopSearch.Build(graph);
            var exhaustive = ExhaustiveNextHopSearch.Build(graph);
            for (var a = 0; a < n; a++)
            for (var b = 0; b < n; b++)
                Assert.True(exhaustive.Get(a, b) == fast.Get(a, b),
                    $"seed {seed} round {round}: ({a}, {b}) exhaustive {exhaustive.Get(a, b)} fast {fast.Get(a, b)}");
        }
    }

    [Fact]
    public void AGraphWhoseListsDisagreeIsRefused()
    {
        // Node 0 has a link but no length for it. The next graph links to node 2 while it has only
        // nodes 0 and 1. Throws demands exactly ArgumentException, not a derived type.
        Assert.Throws<ArgumentException>(() => new WaypointGraph([[1], []], [[], []]));
        Assert.Throws<ArgumentException>(() => new WaypointGraph([[2], []], [[1f], []]));
    }
}
