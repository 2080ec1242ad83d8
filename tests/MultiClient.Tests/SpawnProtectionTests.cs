using Brickfire.Game.Combat.Characters;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class SpawnProtectionTests
{
    [Fact]
    public void EveryClientShieldsAFreshLifeUntilItFiresOrThreeSecondsPass()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        var c = cluster.Join("Carl", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(3);
        var (alice, bob) = (a.ViewId(), b.ViewId());
        cluster.PastSpawnProtection();

        a.Kill(bob, alice);
        cluster.StepUntil(() => b.Hud() == "RespawnMenu", "Bob's respawn menu");
        b.Call(nameof(ClientDriver.Respawn));
        cluster.StepUntil(() => cluster.Clients.All(p => p.Call<bool>(nameof(ClientDriver.IsSpawnProtected), bob)), "Bob protected everywhere");
        // A remote copy hides its body, glow and all, while it jumps to the spawn point.
        cluster.StepUntil(() => cluster.Clients.All(p => p.Call<bool>(nameof(ClientDriver.IsGlowing), bob)), "Bob's glow everywhere");
        var damageShown = b.Get<int>(nameof(ClientDriver.LastDamageTaken));

        // Carl's hit, judged before Carl saw the respawn, and Alice's, judged after: neither counts anywhere.
        c.Call(nameof(ClientDriver.SendHit), bob, c.ViewId(), 60);
        a.Call(nameof(ClientDriver.Hurt), bob, alice, 60);
        cluster.Step(10);
        // A copy shows the owner's last tick, which may have left before the respawn: wait for the next.
        cluster.StepUntil(() => cluster.Clients.All(p => Life(p, bob) == "False|100|100"), () => "Bob unhurt everywhere; seen: " + string.Join(", ", cluster.Clients.Select(p => Life(p, bob))));
        Assert.Equal(damageShown, b.Get<int>(nameof(ClientDriver.LastDamageTaken)));

        // Bob's own shot ends it on every client: the next hit counts alike everywhere.
        cluster.StepUntil(() =>
        {
            b.Call(nameof(ClientDriver.Fire));
            return cluster.Clients.All(p => !p.Call<bool>(nameof(ClientDriver.IsSpawnProtected), bob));
        }, "Bob's shot to end his protection everywhere");
        a.Call(nameof(ClientDriver.Hurt), bob, alice, 60);
        cluster.StepUntil(() => cluster.Clients.All(p => Life(p, bob) == "False|100|40"), () => "Bob hurt alike; seen: " + string.Join(", ", cluster.Clients.Select(p => Life(p, bob))));
        Assert.All(cluster.Clients, p => Assert.False(p.Call<bool>(nameof(ClientDriver.IsGlowing), bob)));

        // Alice respawns and stands still: three seconds later she can be hurt everywhere.
        b.Kill(alice, bob);
        cluster.StepUntil(() => a.Hud() == "RespawnMenu", "Alice's respawn menu");
        a.Call(nameof(ClientDriver.Respawn));
        cluster.StepUntil(() => cluster.Clients.All(p => p.Call<bool>(nameof(ClientDriver.IsSpawnProtected), alice)), "Alice protected everywhere");
        // One frame more: the last client to hear of the respawn opened the window in the frame that ended the wait.
        cluster.StepSeconds(PlayerCharacterEntity.SpawnProtectionTime + MatchCluster.FrameTime);
        Assert.All(cluster.Clients, p => Assert.False(p.Call<bool>(nameof(ClientDriver.IsSpawnProtected), alice)));
        c.Call(nameof(ClientDriver.Hurt), alice, c.ViewId(), 60);
        cluster.StepUntil(() => cluster.Clients.All(p => Life(p, alice) == "False|100|40"), () => "Alice hurt alike; seen: " + string.Join(", ", cluster.Clients.Select(p => Life(p, alice))));
    }

    // "dead|health|armor" of a character on one client.
    private static string Life(GameClient client, int viewId) => string.Join('|', client.State(viewId).Split('|').Take(3));
}
