using Brickfire.Tools.MapTools;

namespace Brickfire.Tools.Tests;

public class MutualReachTests
{
    [Fact]
    public void AOneWayLinkDoesNotJoinTwoParts()
    {
        // 0 <-> 1 <-> 2 form a ring; 3 is dropped down to from 2 but links nowhere; 4 and 5 only reach each other.
        List<List<int>> links = [[1], [0, 2], [1, 3], [], [5], [4]];
        var parts = MutualReach.Parts(links);
        Assert.Equal([[0, 1, 2], [3], [4, 5]], parts.Select(p => p.Order().ToArray()));
    }

    [Fact]
    public void WaypointLinksBecomeIndices()
    {
        var links = new Dictionary<string, List<string>> { ["a"] = ["c", "b"], ["c"] = ["a"] };
        Assert.Equal([[2, 1], [], [0]], MutualReach.Indexed(["a", "b", "c"], links));
    }
}
