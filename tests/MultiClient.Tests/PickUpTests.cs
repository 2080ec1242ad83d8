/*
 * Follows a health pickup through being taken, hidden and restored, as seen by different games.
 * The first scenario shortens the respawn time, lets Alice take the spot and compares the due time
 * and the actual return on both clients; the second lets Bob join while the spot is away. The
 * helpers at the end split the driver's '|' separated strings, so they depend on the order of its
 * fields.
 */
using System.Globalization;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

public class PickUpTests
{
    private const int Health = 1;

    [Fact]
    public void AHealthPickupIsTakenOnceAndComesBackOnBothClientsAtTheSameRoomTime() => AHealthPickupIsTakenOnceAndComesBackOnBothClientsAtTheSameRoomTimeOn(NetworkKind.Memory);

    /// <summary>Also run over UDP, by <see cref="UdpSmokeTests"/>.</summary>
    internal static void AHealthPickupIsTakenOnceAndComesBackOnBothClientsAtTheSameRoomTimeOn(NetworkKind network)
    {
        using var cluster = new MatchCluster(network);
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.AgreedRoster(2);
        cluster.PastSpawnProtection();
        var (alice, bob) = (a.ViewId(), b.ViewId());
        foreach (var c in cluster.Clients) c.Call(nameof(ClientDriver.WatchTakes));
        a.Call(nameof(ClientDriver.PlaceMe), 28f, 3.5f, 4f);
        // 190 is more than the 100 armour takes up, so Alice's health drops below 100 and the
        // later healing can be seen.
        b.Call(nameof(ClientDriver.Hurt), alice, bob, 190);
        cluster.StepUntil(() => cluster.Clients.All(c => !Health100(c, alice)), "Alice hurt everywhere");

        var spot = a.Call<int>(nameof(ClientDriver.NearestPickUp), Health, 0f, 0f, 0f);
        Assert.True(spot >= 0, "the map has a health spot");
        // Set on both games before the take, so that whichever of them works out the due time uses
        // the same 1.5 seconds.
        foreach (var c in cluster.Clients) c.Call(nameof(ClientDriver.SetRespawnTime), spot, 1.5f);
        var p = a.Call<float[]>(nameof(ClientDriver.PickUpPosition), spot);
        a.Call(nameof(ClientDriver.PlaceMe), p[0], p[1] - 0.5f, p[2]);
        cluster.StepUntil(() => cluster.Clients.All(c => !Available(c, spot)), "the spot hidden everywhere");
        // Alice has to leave the spot, or she could take it again on its return and spoil the
        // final count of one take.
        a.Call(nameof(ClientDriver.PlaceMe), 28f, 3.5f, 4f);
        cluster.StepUntil(() => cluster.Clients.All(c => Health100(c, alice)), "Alice healed everywhere");

        Assert.All(cluster.Clients, c => Assert.Equal(1, c.Get<int>(nameof(ClientDriver.TakesSeen))));
        var restoreAt = RestoreAt(a, spot);
        Assert.All(cluster.Clients, c => Assert.Equal(restoreAt, RestoreAt(c, spot)));
        // While it is away the bots' query finds another health spot or none, never this one.
        Assert.NotEqual(spot, b.Call<int>(nameof(ClientDriver.NearestPickUp), Health, p[0], p[1], p[2]));

        // Holds the room time at which each client first showed the spot again; ContainsKey keeps
        // later frames from overwriting it.
        var backAt = new Dictionary<GameClient, double>();
        cluster.StepUntil(() =>
        {
            foreach (var c in cluster.Clients)
                if (!backAt.ContainsKey(c) && Available(c, spot)) backAt[c] = RoomTime(c, spot);
            return backAt.Count == cluster.Clients.Count;
        }, "the spot back everywhere");
        // Early is never accepted, and late only by less than 0.2 s, which is ten frames of 0.02
        // s.
        foreach (var (client, at) in backAt)
            Assert.True(at >= restoreAt && at - restoreAt < 0.2, $"{client} showed it at {at}, due at {restoreAt}");
        Assert.All(cluster.Clients, c => Assert.Equal(1, c.Get<int>(nameof(ClientDriver.TakesSeen))));
    }

    [Fact]
    public void AClientThatJoinsLaterSeesATakenSpotAwayUntilTheSameRoomTime()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "BlockArena", "DeathMatch");
        var spot = a.Call<int>(nameof(ClientDriver.NearestPickUp), Health, 0f, 0f, 0f);
        var p = a.Call<float[]>(nameof(ClientDriver.PickUpPosition), spot);
        a.Call(nameof(ClientDriver.PlaceMe), p[0], p[1] - 0.5f, p[2]);
        cluster.StepUntil(() => !Available(a, spot), "the spot taken");
        // The respawn time is not shortened in this scenario: the spot has to stay away for as
        // long as Bob's join takes.
        a.Call(nameof(ClientDriver.PlaceMe), 28f, 3.5f, 4f);

        var b = cluster.Join("Bob", "BlockArena", "DeathMatch");
        cluster.StepUntil(() => !Available(b, spot), "the spot away for the newcomer");
        Assert.Equal(RestoreAt(a, spot), RestoreAt(b, spot));
    }

    private static bool Health100(GameClient c, int viewId) => c.State(viewId).Split('|')[1] == "100";

    /// <summary>
    /// The fields are availability, the room time the spot is due back, and the room time now.
    /// </summary>
    private static string[] Spot(GameClient c, int spot) => c.Call<string>(nameof(ClientDriver.PickUpState), spot).Split('|');

    private static bool Available(GameClient c, int spot) => Spot(c, spot)[0] == "True";

    private static double RestoreAt(GameClient c, int spot) => double.Parse(Spot(c, spot)[1], CultureInfo.InvariantCulture);

    private static double RoomTime(GameClient c, int spot) => double.Parse(Spot(c, spot)[2], CultureInfo.InvariantCulture);
}
