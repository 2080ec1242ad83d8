/*
 * Joins three games to one room and checks that they agree on the roster, that the first to join
 * is the one master, and that they run in separate load contexts.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class MatchSmokeTests
{
    [Fact]
    public void ThreeGamesMeetInOneRoomWithOneMaster() => ThreeGamesMeetInOneRoomWithOneMasterOn(NetworkKind.Memory);

    /// <summary>Also run over UDP, by <see cref="UdpSmokeTests"/>.</summary>
    internal static void ThreeGamesMeetInOneRoomWithOneMasterOn(NetworkKind network)
    {
        using var cluster = new MatchCluster(network);
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.Join("Carl", "BlockArena", "DeathMatch");

        var rows = cluster.AgreedRoster(3);

        Assert.Equal(new[] { "Alice", "Bob", "Carl" }, rows.Select(r => r.Split('|')[1]));
        Assert.Single(cluster.Clients, c => c.Get<bool>(nameof(ClientDriver.IsMaster)));
        Assert.True(a.Get<bool>(nameof(ClientDriver.IsMaster)));
        // Alice's game must report "client Alice", and so on; games sharing a context would share
        // statics and could agree without any network traffic.
        Assert.Equal(cluster.Clients.Select(c => "client " + c.Nick), cluster.Clients.Select(c => c.Get<string>(nameof(ClientDriver.ContextName))));
    }
}
