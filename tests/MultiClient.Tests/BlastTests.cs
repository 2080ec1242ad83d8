/*
 * Fires rockets in a real match of three clients and checks that the blast gives the same result
 * on each of them. The first rocket must cost two victims the damage the weapon's curve gives for
 * their distance, and leave the shooter unhurt. The victims are then brought down to 5 life, and a
 * second rocket must kill both and push their bodies away. Steps that pass between clients wait
 * until the cluster agrees, because a change made on one reaches the others later.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class BlastTests
{
    /// <summary>
    /// The weapon type's number serves as the slot number.
    /// </summary>
    private const int RocketSlot = (int)WeaponType.RocketLauncher;
    /// <summary>
    /// The point aimed at, between the two victims: seen from above, Bob stands 0.9 from it and
    /// Carl about 1.8, so they should take different damage.
    /// </summary>
    private static readonly Vector3 Ground = new(28f, 3f, 11f);

    [Fact]
    public void ARocketHurtsTwoCharactersByTheirDistanceAndThrowsThemWhenItKills()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        var c = cluster.Join("Carl", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(3);
        var (alice, bob, carl) = (a.ViewId(), b.ViewId(), c.ViewId());
        a.Call(nameof(ClientDriver.PlaceMe), 28f, 3.5f, 4f);
        b.Call(nameof(ClientDriver.PlaceMe), 27.1f, 3.5f, 11f);
        c.Call(nameof(ClientDriver.PlaceMe), 29.7f, 3.5f, 11.6f);
        a.Call(nameof(ClientDriver.SniperMode), true);
        a.Call(nameof(ClientDriver.SelectWeapon), RocketSlot);
        // Firing waits until the other clients also show the launcher in Alice's hand.
        cluster.StepUntil(() => cluster.Clients.All(p => p.Call<int>(nameof(ClientDriver.SelectedSlot), alice) == RocketSlot), "Alice's launcher in hand everywhere");
        cluster.StepSeconds(1f);

        // Life starts at 200, so any drop on Alice's client means the blast has landed.
        FireUntil(cluster, a, () => a.Life(bob) < 200, "the first rocket's blast");
        var centre = BlastQueries.ToVector(a.Call<float[]>(nameof(ClientDriver.LastProjectileEnd)));
        var rocket = GameDataBase.Instance.GetWeaponDataList(WeaponType.RocketLauncher)[0];
        foreach (var victim in new[] { bob, carl })
        {
            var distance = Vector3.Distance(BlastQueries.ToVector(a.Position(victim)), centre);
            // The margin of 0.3 keeps both victims clear of the blast's centre and of its rim.
            Assert.True(distance > 0.3f && distance < rocket.GetDamageArea() - 0.3f, $"{victim} {distance} from the blast at {centre}");
            // Computed from the measured distance, not written as a fixed number, so a change to
            // the weapon's data does not break the test.
            var expected = 200 - rocket.GetDamageBasedOnCurve(BlastQueries.NoArmour.Instance, distance);
            cluster.StepUntil(() => cluster.Clients.All(p => p.Life(victim) == expected), $"{victim} at {expected} everywhere");
        }
        Assert.True(a.Life(bob) != a.Life(carl), "the nearer one takes more");
        Assert.All(cluster.Clients, p => Assert.Equal(200, p.Life(alice)));

        // Nearly spent, the next blast kills both and throws their bodies away from it.
        foreach (var victim in new[] { bob, carl }) a.Call(nameof(ClientDriver.Hurt), victim, alice, a.Life(victim) - 5);
        cluster.StepUntil(() => cluster.Clients.All(p => p.Life(bob) == 5 && p.Life(carl) == 5), "both nearly dead everywhere");
        // Taken on Bob's client before the shot, as the later positions are, so both ends of the
        // movement come from one view.
        var before = new[] { bob, carl }.ToDictionary(v => v, v => BlastQueries.ToVector(b.Call<float[]>(nameof(ClientDriver.PelvisPosition), v)));
        FireUntil(cluster, a, () => a.State(bob).StartsWith("True|", StringComparison.Ordinal), "the second rocket's blast");
        cluster.StepUntil(() => cluster.Clients.All(p => p.State(bob).StartsWith("True|", StringComparison.Ordinal) && p.State(carl).StartsWith("True|", StringComparison.Ordinal)),
            "both dead everywhere");
        cluster.StepSeconds(0.5f);
        foreach (var victim in new[] { bob, carl })
        {
            var after = BlastQueries.ToVector(b.Call<float[]>(nameof(ClientDriver.PelvisPosition), victim));
            // Measured from the first rocket's end point; both rockets are aimed at the same
            // ground point.
            var away = Flat(before[victim] - centre);
            // The dot product with a unit vector is the distance moved in that direction. A body
            // pushed by (-1.5, 0, 0.2) along (-1, 0, 0) scores 1.5 and passes; sideways movement
            // counts for nothing.
            Assert.True(Vector3.Dot(Flat(after - before[victim]), Vector3.Normalize(away)) > 1f, $"{victim} thrown away from the blast: {before[victim]} -> {after}");
        }
    }

    /// <summary>
    /// Aims and fires again on every step until the condition holds, and fails with the given text
    /// after the limit of 10.
    /// </summary>
    private static void FireUntil(MatchCluster cluster, GameClient shooter, Func<bool> done, string what) =>
        cluster.StepUntilWithin(10f, () =>
        {
            shooter.Call(nameof(ClientDriver.AimAtPoint), Ground.X, Ground.Y, Ground.Z);
            shooter.Call(nameof(ClientDriver.Fire));
            return done();
        }, what);

    /// <summary>
    /// Drops the height, so that falling or bouncing does not count as being thrown away.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
