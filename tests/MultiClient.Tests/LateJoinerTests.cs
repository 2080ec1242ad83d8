/*
 * Checks what a third game shows when it joins a match already changed by play: Alice has switched
 * weapon and Bob has died. Carl was absent for both, so he can know them only from what reaches
 * him once he joins.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class LateJoinerTests
{
    [Fact]
    public void ALateJoinerSeesTheWeaponInHandAndTheDeadAsRagdollsWithoutLabels()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(2);
        cluster.PastSpawnProtection();
        var (alice, bob) = (a.ViewId(), b.ViewId());
        a.Call(nameof(ClientDriver.SelectWeapon), 2);
        a.Kill(bob, alice);
        // Bob must be dead on both games before Carl joins; otherwise Carl might watch the death
        // happen and the test would prove nothing about joining late.
        cluster.StepUntil(() => cluster.Clients.All(c => c.State(bob).StartsWith("True|", StringComparison.Ordinal)), "Bob dead everywhere");

        var c = cluster.Join("Carl", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(3);
        cluster.StepUntil(() => c.Call<int>(nameof(ClientDriver.ShownSlot), alice) == 2, "Carl sees Alice's slot-2 weapon");
        cluster.StepUntil(() => c.State(bob).StartsWith("True|", StringComparison.Ordinal), "Carl sees Bob dead");
        Assert.True(c.Call<bool>(nameof(ClientDriver.IsRagdoll), bob));
        Assert.False(c.Call<bool>(nameof(ClientDriver.LabelShown), bob));
        Assert.True(c.Call<bool>(nameof(ClientDriver.LabelShown), alice));
    }
}
