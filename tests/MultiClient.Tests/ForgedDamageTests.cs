/*
 * Checks that hits sent by a room member without a character change nothing, though they name a
 * real player as the shooter. That member is a second connection inside Bob's process. Every
 * client must log its refusals and keep lives, counters and gold as they were; a kill from Alice's
 * own client must then still count.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class ForgedDamageTests
{
    [Fact]
    public void AMemberWithoutACharacterCannotScoreKillsForAnotherPlayer()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        var rusty = a.Call<int>(nameof(ClientDriver.SpawnBot), 0, "Rusty");
        cluster.AgreedRoster(3);
        cluster.PastSpawnProtection();
        var (alice, bob) = (a.ViewId(), b.ViewId());
        b.Call(nameof(ClientDriver.ConnectForger));
        // ForgerReady also asks to join the room once connected, so it has to be polled.
        cluster.StepUntil(() => b.Call<bool>(nameof(ClientDriver.ForgerReady), rusty), "the forger in the room");
        var gold = a.Ledger("Gold");

        // Hits on the bot and on Bob, all credited to Alice, who never fired; within and far beyond what a weapon deals.
        foreach (var damage in new[] { 200, 10000 })
        {
            b.Call(nameof(ClientDriver.ForgeHit), rusty, alice, damage);
            b.Call(nameof(ClientDriver.ForgeHit), bob, alice, damage);
        }
        // Two damages for two victims make four hits, with one log line each on every client.
        cluster.StepUntil(() => cluster.Clients.All(c => c.Call<string[]>(nameof(ClientDriver.LogLines), "Damage ").Length == 4),
            "every client refusing all four hits");
        cluster.StepSeconds(1f);

        Assert.All(cluster.Clients, c =>
        {
            Assert.StartsWith("False|100|100|", c.State(rusty), StringComparison.Ordinal);
            Assert.StartsWith("False|100|100|", c.State(bob), StringComparison.Ordinal);
        });
        cluster.AllAgree(alice, (0, 0, 0));
        cluster.AllAgree(rusty, (0, 0, 0));
        Assert.Equal(gold, a.Ledger("Gold"));
        Assert.Empty(a.Call<string[]>(nameof(ClientDriver.LogLines), "KILL "));

        // Alice's own shot still lands.
        a.Kill(rusty, alice);
        cluster.AllAgree(alice, (1, 10, 0));
        cluster.AllAgree(rusty, (0, 0, 1));
    }
}
