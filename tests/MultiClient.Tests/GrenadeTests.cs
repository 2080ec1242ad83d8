/*
 * Plays one grenade throw between two in-memory games and checks the damage against the weapon's
 * own curve. The blast centre and Bob's position are read from Alice's game, the expected life is
 * worked out in the test's own context, and then both games must reach that life and keep it.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class GrenadeTests
{
    [Fact]
    public void AGrenadeThrownByAHurtsBByTheBlastCurveOnBothClients()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(2);
        cluster.PastSpawnProtection();
        var (alice, bob) = (a.ViewId(), b.ViewId());
        a.Call(nameof(ClientDriver.PlaceMe), 28f, 3.5f, 4f);
        b.Call(nameof(ClientDriver.PlaceMe), 28.8f, 3.5f, 8f);
        cluster.StepSeconds(1f);
        a.Call(nameof(ClientDriver.AimAtPoint), 28f, 3f, 6.5f);
        a.Call(nameof(ClientDriver.ThrowGrenade));
        // No frame is stepped between the two calls, so this press falls inside the first throw.
        a.Call(nameof(ClientDriver.ThrowGrenade));
        Assert.False(a.Call<bool>(nameof(ClientDriver.HasGrenade), alice));

        cluster.StepUntil(() => a.Life(bob) < 200, "the blast on the thrower's client");
        var centre = BlastQueries.ToVector(a.Call<float[]>(nameof(ClientDriver.LastProjectileEnd)));
        var grenade = GameDataBase.Instance.grenadeDataList[0].GenerateWeaponData();
        var distance = Vector3.Distance(BlastQueries.ToVector(a.Position(bob)), centre);
        Assert.True(distance < grenade.GetDamageArea(), $"Bob {distance} from the blast at {centre}");
        var expected = 200 - grenade.GetDamageBasedOnCurve(BlastQueries.NoArmour.Instance, distance);
        cluster.StepUntil(() => cluster.Clients.All(c => c.Life(bob) == expected), $"Bob at {expected} everywhere");
        // The wait above ends as soon as the life matches, so a second blast needs this extra time
        // to show itself.
        cluster.StepSeconds(0.5f);
        // One press during the throw made one grenade: one blast.
        Assert.All(cluster.Clients, c => Assert.Equal(expected, c.Life(bob)));
    }
}
