/*
 * Plays a duel between two clients of one cluster: Alice shoots Bob until he dies, then he
 * respawns and walks off. Every client holds its own copy of both characters, so each step drives
 * one client through ClientDriver and then waits until the other copies agree. The test body takes
 * the network kind, so the same course runs in memory and over UDP. The extension methods after it
 * shorten the driver's position and state calls, for other tests too.
 */
using System.Numerics;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class CombatTests
{
    [Fact]
    public void ShotsFromOneClientKillAnotherAndTheVictimRespawnsInHisArea() => ShotsFromOneClientKillAnotherAndTheVictimRespawnsInHisAreaOn(NetworkKind.Memory);

    /// <summary>Also run over UDP, by <see cref="UdpSmokeTests"/>.</summary>
    internal static void ShotsFromOneClientKillAnotherAndTheVictimRespawnsInHisAreaOn(NetworkKind network)
    {
        using var cluster = new MatchCluster(network);
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(2);
        var (alice, bob) = (a.ViewId(), b.ViewId());
        a.Call(nameof(ClientDriver.PlaceMe), 23.5f, 3.5f, 4f);
        b.Call(nameof(ClientDriver.PlaceMe), 23.5f, 3.5f, 12f);
        // Both settle on the floor and each sees the other where he stands.
        cluster.StepUntil(() => Distance(a.Position(bob), b.Position(bob)) < 0.05f && Distance(b.Position(alice), a.Position(alice)) < 0.05f,
            "each character where its owner put it, on both clients");

        // The condition itself aims and fires, so each check is another attempt; one hit need not
        // take all of Bob's health and armour. It reads Alice's copy of him, and Bob's own is
        // awaited next.
        cluster.StepUntilWithin(20f, () =>
        {
            a.Call(nameof(ClientDriver.AimAt), bob);
            a.Call(nameof(ClientDriver.Fire));
            return a.State(bob).StartsWith("True|", StringComparison.Ordinal);
        }, "Bob shot dead");

        cluster.StepUntil(() => b.State(bob).StartsWith("True|0|0|", StringComparison.Ordinal), "Bob dead on his own client");
        cluster.AllAgree(alice, (1, 10, 0));
        cluster.AllAgree(bob, (0, 0, 1));
        // Each client shows its own player in green and the other in red: Alice reads herself
        // green and Bob red, Bob the reverse.
        Assert.All(cluster.Clients, c => Assert.Equal("<color=" + (c == a ? "green" : "red") + ">Alice</color> [Pistol] <color=" + (c == b ? "green" : "red") + ">Bob</color>",
            c.Get<string>(nameof(ClientDriver.LastKillFeed))));
        Assert.Equal("RespawnMenu", b.Hud());
        Assert.Equal(("Alice", "Pistol"), (b.Get<string>(nameof(ClientDriver.RespawnKillerName)), b.Get<string>(nameof(ClientDriver.RespawnWeaponText))));
        // Alice's client judged every hit, so it alone writes the kill.
        Assert.Equal(["KILL killer=Alice victim=Bob weapon=pistol"], a.Call<string[]>(nameof(ClientDriver.LogLines), "KILL "));
        Assert.Empty(b.Call<string[]>(nameof(ClientDriver.LogLines), "KILL "));

        b.Call(nameof(ClientDriver.Respawn));
        cluster.StepUntil(() => cluster.Clients.All(c => c.State(bob) == "False|100|100|True"),
            () => "Bob alive in his area everywhere; seen: " + string.Join(", ", cluster.Clients.Select(c => c.State(bob) + " at " + string.Join(" ", c.Position(bob)))));
        // Back on the open floor where the fight began (a spawn point may face a wall), he walks off.
        b.Call(nameof(ClientDriver.PlaceMe), 23.5f, 3.5f, 12f);
        cluster.StepUntil(() => Distance(a.Position(bob), b.Position(bob)) < 0.05f, "Bob back on the floor on both clients");
        // The start is read from Alice's copy but also serves for Bob's below, since the two lie
        // within 0.05 of each other by now.
        var start = a.Position(bob);
        b.Call(nameof(ClientDriver.Walk), 0f, 1f);
        cluster.StepUntil(() => Distance(a.Position(bob), start) > 1f, "Alice sees Bob walk");
        Assert.True(Distance(b.Position(bob), start) > 1f);
    }

    private static float Distance(float[] p, float[] q) => Vector3.Distance(new Vector3(p[0], p[1], p[2]), new Vector3(q[0], q[1], q[2]));
}

internal static class CombatQueries
{
    public static float[] Position(this GameClient c, int viewId) => c.Call<float[]>(nameof(ClientDriver.Position), viewId);

    /// <summary>
    /// The answer is "dead|health|armor|inTeamArea"; tests compare its prefix or split it by
    /// position, so the order of the fields matters.
    /// </summary>
    public static string State(this GameClient c, int viewId) => c.Call<string>(nameof(ClientDriver.CharacterState), viewId);
}
