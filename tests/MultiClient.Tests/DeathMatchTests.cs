/*
 * Runs deathmatches on in-memory clusters and checks that time, scores and rewards come out right
 * on every client. Alice joins first and acts as master, so her clock counts and she creates the
 * bots. Kills are sent by the client that judges them, after spawn protection has run out, and
 * AllAgree then steps the cluster until every roster shows the expected kills, score and deaths.
 * Rewards are read from each client's own ledger.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class DeathMatchTests
{
    private const string Map = "BlockArena";
    private const string Mode = "DeathMatch";

    [Fact]
    public void OnlyTheMastersCountdownEndsTheMatchAndRewardsGoByPlace()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", Map, Mode);
        var b = cluster.Join("Bob", Map, Mode);
        var c = cluster.Join("Carl", Map, Mode);
        cluster.AgreedRoster(3);
        // Kill deals exactly full health plus full armour, so a single hit lost to spawn
        // protection would leave the victim alive.
        cluster.PastSpawnProtection();
        a.Kill(b.ViewId(), a.ViewId());
        c.Kill(a.ViewId(), c.ViewId());
        cluster.AllAgree(a.ViewId(), (1, 10, 1));
        cluster.AllAgree(b.ViewId(), (0, 0, 1));
        cluster.AllAgree(c.ViewId(), (1, 10, 0));

        // Alice and Carl tie at 10: roster order puts Alice first.
        b.Call(nameof(ClientDriver.ForceMatchTime), 0);
        c.Call(nameof(ClientDriver.ForceMatchTime), 0);
        cluster.StepSeconds(2.5f);
        // No end yet: the two who died look at their respawn menus, Carl plays on.
        Assert.Equal(("RespawnMenu", "RespawnMenu", "Game"), (a.Hud(), b.Hud(), c.Hud()));
        // Bob set his own clock to 0, so a reading near 300 shows that his value did not last.
        Assert.InRange(b.Get<int>(nameof(ClientDriver.CurrentTime)), 297, 300);

        a.Call(nameof(ClientDriver.ForceMatchTime), 0);
        cluster.StepUntil(() => cluster.Clients.All(p => p.Hud() == "EndMenu"), "the end menu everywhere");
        cluster.StepSeconds(1f);

        Assert.Equal((1, 0, 0), (a.Ledger("DeathMatchWin"), b.Ledger("DeathMatchWin"), c.Ledger("DeathMatchWin")));
        // First place pays 100 gold, the other places 60, and each kill adds 10: Alice gets 110,
        // Bob 60 and Carl 70.
        Assert.Equal((100 + 10, 60, 60 + 10), (a.Ledger("Gold"), b.Ledger("Gold"), c.Ledger("Gold")));
        Assert.Equal((3, 1, 1), (a.Ledger("Diamonds"), b.Ledger("Diamonds"), c.Ledger("Diamonds")));
        Assert.Equal((120 + 10, 80, 80 + 10), (a.Ledger("Experience"), b.Ledger("Experience"), c.Ledger("Experience")));
        Assert.All(cluster.Clients, p => Assert.Equal(1, p.Ledger("GamesPlayed")));
        // The master destroyed every character, so no roster entry has one; the counters are back to 0.
        cluster.StepUntil(() => cluster.Clients.All(p => MatchCluster.Rows(p).Length == 0), "characters gone everywhere");
        Assert.All(cluster.Clients, p => Assert.InRange(p.Get<int>(nameof(ClientDriver.CurrentTime)), 297, 300));
    }

    [Fact]
    public void LateJoinerGetsTheMastersTimeAndScores()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", Map, Mode);
        var b = cluster.Join("Bob", Map, Mode);
        cluster.PastSpawnProtection();
        a.Kill(b.ViewId(), a.ViewId());
        cluster.AllAgree(a.ViewId(), (1, 10, 0));
        a.Call(nameof(ClientDriver.ForceMatchTime), 200);
        cluster.Step(3);

        var c = cluster.Join("Carl", Map, Mode);
        // Carl was not there for the kill, so his counters are read only once the snapshot has
        // arrived.
        cluster.StepUntil(() => c.Get<bool>(nameof(ClientDriver.IsSnapshotReceived)), "Carl's snapshot");

        Assert.Equal((1, 10, 0), c.Counters(a.ViewId()));
        Assert.Equal((0, 0, 1), c.Counters(b.ViewId()));
        var masterTime = a.Get<int>(nameof(ClientDriver.CurrentTime));
        // The forced 200 is far from a fresh match's 300, so agreement here means that Carl took
        // over the master's time; one second either way allows for lag between the clocks.
        Assert.InRange(c.Get<int>(nameof(ClientDriver.CurrentTime)), masterTime - 1, masterTime + 1);
        Assert.InRange(masterTime, 190, 200);
    }

    [Fact]
    public void EveryRosterAgreesAfterASequenceOfKills()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", Map, Mode);
        var b = cluster.Join("Bob", Map, Mode);
        var c = cluster.Join("Carl", Map, Mode);
        var rusty = a.Call<int>(nameof(ClientDriver.SpawnBot), 0, "Rusty");
        var dusty = a.Call<int>(nameof(ClientDriver.SpawnBot), 0, "Dusty");
        cluster.AgreedRoster(5);
        cluster.PastSpawnProtection();

        // Each hit is judged where its attacker is driven: a bot's on the master.
        b.Kill(rusty, b.ViewId());      // a bot's death goes through the master's kill event
        a.Kill(dusty, dusty);           // a bot's suicide
        c.Kill(a.ViewId(), c.ViewId()); // a player's death judged by a third client
        b.Kill(c.ViewId(), b.ViewId());

        cluster.AllAgree(a.ViewId(), (0, 0, 1));
        cluster.AllAgree(b.ViewId(), (2, 20, 0));
        cluster.AllAgree(c.ViewId(), (1, 10, 1));
        cluster.AllAgree(rusty, (0, 0, 1));
        // A suicide counts as a death but gives neither a kill nor score.
        cluster.AllAgree(dusty, (0, 0, 1));
        Assert.Equal(5, cluster.AgreedRoster(5).Length);
        // Ten gold per kill and no place reward, as the match has not ended: Bob's two kills make
        // 20, and judging Dusty's suicide earns Alice nothing.
        Assert.Equal(new[] { 0, 20, 10 }, new[] { a, b, c }.Select(p => p.Ledger("Gold")));
    }
}
