/*
 * Checks that the bots outlive their master: Alice fills the room and stops, and Bob's client must
 * then drive the same bots through walking, fighting, death and respawn. Each step calls
 * ClientDriver by method name, then steps the cluster until a condition holds on Bob's client. The
 * view ids read before Alice stops are compared again afterwards, so bots with other ids would
 * fail the test.
 */
using System.Numerics;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class BotsTests
{
    [Fact]
    public void WhenTheMasterLeavesTheBotsGoOnMovingFightingAndRespawningOnTheNewMaster()
    {
        using var cluster = new MatchCluster();
        var alice = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var bob = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(2);
        // The room holds the bot count plus one: the two people and three bots.
        alice.Call(nameof(ClientDriver.FillWithBots), 4);
        cluster.AgreedRoster(5);
        var bots = bob.Call<int[]>(nameof(ClientDriver.BotViewIds));
        Assert.Equal(3, bots.Length);
        // Names reach Bob from the master.
        Assert.All(bots, id => Assert.Equal(Name(alice, id), Name(bob, id)));
        EveryBotMoves(cluster, bob, bots, "while Alice is master");

        alice.Call(nameof(ClientDriver.Stop));
        cluster.StepUntil(() => bob.Get<bool>(nameof(ClientDriver.IsMaster)), "Bob master");
        cluster.StepUntil(() => bob.Call<int>(nameof(ClientDriver.BotsDeciding)) == 3, "Bob's client drives the three bots");
        Assert.Equal(bots, bob.Call<int[]>(nameof(ClientDriver.BotViewIds)));
        EveryBotMoves(cluster, bob, bots, "after Alice left");

        var me = bob.Get<int>(nameof(ClientDriver.MyViewId));
        // Fields 1 and 2 of a state are health and armour, so "False|100|80|True" counts as hurt.
        // Index 3 of a roster row is kills, which still shows a fight when the victim has already
        // respawned at full health.
        cluster.StepUntilWithin(60f, () => bots.Append(me).Any(id => bob.State(id).Split('|') is [_, var h, var a, ..] && (h != "100" || a != "100"))
                                           || bob.Call<string[]>(nameof(ClientDriver.Roster)).Any(r => r.Split('|')[3] != "0"),
            "a bot hurts someone on Bob's client");

        var victim = bots[0];
        // The fighting just before may have left this bot dead, and the kill below needs a living
        // victim.
        cluster.StepUntil(() => bob.State(victim).StartsWith("False|", StringComparison.Ordinal), "the first bot alive");
        bob.Call(nameof(ClientDriver.Kill), victim, me);
        cluster.StepUntil(() => bob.State(victim).StartsWith("True|", StringComparison.Ordinal), "the bot dead");
        // The respawn must restore full health and armour; the extra half second leaves room for
        // stepping.
        cluster.StepUntilWithin(10.5f, () => bob.State(victim).StartsWith("False|100|100|", StringComparison.Ordinal), "the bot back after ten seconds");
        Assert.Equal(bots, bob.Call<int[]>(nameof(ClientDriver.BotViewIds)));
        // Three bots and Bob make four rows, so Alice's entry must be gone.
        Assert.Equal(4, MatchCluster.Rows(bob).Length);
    }

    private static string Name(GameClient c, int id) => c.Call<string>(nameof(ClientDriver.BotSummary), id).Split('|')[0];

    private static void EveryBotMoves(MatchCluster cluster, GameClient seen, int[] bots, string when)
    {
        var start = bots.ToDictionary(id => id, id => seen.Position(id));
        // Bots are collected over time: one that walks past 1 unit and comes back still counts,
        // and they need not be away together.
        var moved = new HashSet<int>();
        cluster.StepUntilWithin(20f, () =>
        {
            foreach (var id in bots)
                if (Vector3.Distance(V(seen.Position(id)), V(start[id])) > 1f) moved.Add(id);
            return moved.Count == bots.Length;
        }, "every bot walks " + when);
    }

    private static Vector3 V(float[] p) => new(p[0], p[1], p[2]);
}
