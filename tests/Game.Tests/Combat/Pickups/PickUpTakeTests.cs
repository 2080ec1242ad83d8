/*
 * Tests the pickup spots of a match through PickUpManager: which available spot is nearest, who
 * may take one, when it comes back and who may announce that it is away. The constructor builds
 * five spots and runs a frame, and the tests then reach them by type through the manager's
 * dictionary or by spot id. Takes arrive either as network events raised by Bob's client or
 * through a direct trigger call. Both travel over the network, so three frames run before the
 * outcome is read.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Pickups;
using Brickfire.Game.Match;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Game.Scenes.Match;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat.Pickups;

/// <summary>Spots high above the fixture's floor, out of everyone's way: two health spots level with each other, then one of each.</summary>
public class PickUpTakeTests : CombatFixture
{
    private const float RespawnTime = 10f;

    public PickUpTakeTests()
    {
        MapPickUps.Build(
        [
            new PickupSpot(PickUpType.HEALTH, new Vector3(10f, 30f, 0f), RespawnTime, 1),
            new PickupSpot(PickUpType.HEALTH, new Vector3(-10f, 30f, 0f), RespawnTime, 2),
            new PickupSpot(PickUpType.HEALTH, new Vector3(30f, 30f, 0f), RespawnTime, 3),
            new PickupSpot(PickUpType.AMMO, new Vector3(0f, 30f, 10f), RespawnTime, 4),
            new PickupSpot(PickUpType.ARMOR, new Vector3(0f, 30f, 20f), RespawnTime, 5),
        ]);
        Step(1);
    }

    private static PickUpManager Manager => PickUpManager.Instance!;

    /// <summary>
    /// The first two health spots are both 10 from here (x = 10 and x = -10) and the third is 30
    /// away, so the first two tie and only the map order can decide between them.
    /// </summary>
    private static readonly Vector3 Above = new(0f, 30f, 0f);

    [Fact]
    public void TheNearestHealthSpotSkipsTakenOnesAndEqualDistancesKeepTheMapOrder()
    {
        var health = Manager.pickupEntitiesDict[PickUpType.HEALTH];
        Assert.Same(health[0], Manager.GetAnyActiveNearestPickUp(PickUpType.HEALTH, Above));
        // No frame runs between a take and the next query, so the query has to see the spot as
        // away at once.
        health[0].Take(double.MaxValue);
        Assert.Same(health[1], Manager.GetAnyActiveNearestPickUp(PickUpType.HEALTH, Above));
        health[1].Take(double.MaxValue);
        Assert.Same(health[2], Manager.GetAnyActiveNearestPickUp(PickUpType.HEALTH, Above));
    }

    [Theory]
    [InlineData(PickUpType.AMMO)]
    [InlineData(PickUpType.HEALTH)]
    [InlineData(PickUpType.ARMOR)]
    public void TheNearestQueryFindsNoneWhileEverySpotOfTheTypeIsAway(PickUpType type)
    {
        foreach (var spot in Manager.pickupEntitiesDict[type]) spot.Take(double.MaxValue);
        Assert.Null(Manager.GetAnyActiveNearestPickUp(type, Above));
        // The other types must still answer, or a query that found nothing at all would pass as
        // well.
        Assert.All(Enum.GetValues<PickUpType>().Where(t => t != type), t => Assert.NotNull(Manager.GetAnyActiveNearestPickUp(t, Above)));
    }

    /// <summary>
    /// The offset is added to the room time to make the time the sender claims. A take from 1.5
    /// seconds ago is believed, so the spot returns 8.5 seconds after sending. A time 1000 seconds
    /// ahead, or NaN, is replaced by the time of arrival.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(-1.5, false)]
    [InlineData(1000.0, true)]
    [InlineData(double.NaN, true)]
    public void ATakeHealsItsDriverOnceAndTheSpotIsAwayForItsRespawnTimeFromTheTake(double offset, bool timedFromArrival)
    {
        var spot = Manager.pickupEntitiesDict[PickUpType.HEALTH][0];
        Bob.health = 30;
        var takenAt = GameNetwork.RoomTime + offset;
        TakeAsBob(spot.SpotId, BobId, takenAt);
        Assert.False(spot.IsAvailable);
        Assert.Equal(100, Bob.health);
        // The clock may move on between the arrival and this check, hence a range one second wide.
        // A NaN restore time would fall outside it.
        if (timedFromArrival) Assert.InRange(spot.RestoreAt, GameNetwork.RoomTime - 1.0 + RespawnTime, GameNetwork.RoomTime + RespawnTime);
        else Assert.Equal(takenAt + RespawnTime, spot.RestoreAt);

        // A second take of the same spot, sent before the first arrived, takes nothing.
        Bob.health = 30;
        TakeAsBob(spot.SpotId, BobId, takenAt);
        Assert.Equal(30, Bob.health);
    }

    /// <summary>
    /// The rows name an unknown spot, an unknown character, and a character that Bob's client does
    /// not drive. Only the last is expected to log a warning.
    /// </summary>
    [Theory]
    [InlineData(9999, true, "")]
    [InlineData(0, false, "")]
    [InlineData(0, true, "who does not drive it")]
    public void ATakeNamingAMissingSpotOrCharacterOrByAnotherClientChangesNothing(int spotId, bool realCharacter, string warning)
    {
        Me.health = 40;
        // The warning text doubles as the switch: when one is expected, Bob names my character
        // instead of his own.
        var viewId = realCharacter ? (warning.Length > 0 ? Me.PID : BobId) : 987654;
        TakeAsBob(spotId, viewId, GameNetwork.RoomTime);
        Assert.Equal(40, Me.health);
        Assert.All(Manager.pickupEntitiesDict.Values.SelectMany(s => s), s => Assert.True(s.IsAvailable));
        if (warning.Length > 0) Assert.Equal(1, Warnings(warning));
    }

    [Theory]
    [InlineData("me", true)]
    [InlineData("bot", true)]
    [InlineData("bob", false)]
    [InlineData("dead me", false)]
    public void OnlyTheClientThatDrivesTheEnteringCharacterTakesTheSpotEvenAtFullHealth(string who, bool taken)
    {
        var spot = Manager.pickupEntitiesDict[PickUpType.HEALTH][0];
        if (who == "dead me")
        {
            BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
            StepUntil(() => Me.isDead, "my death");
        }
        var character = who switch
        {
            "bob" => Bob,
            "bot" => (PlayerCharacterEntity)Roster.GetPlayerByPID(CreateCharacter(GameNetwork.Client, Team.none, "Botty"))!.baseEntity!,
            _ => Me,
        };
        spot.OnTriggerEnter(character.characterController!);
        Step(3);
        Assert.Equal(!taken, spot.IsAvailable);
        // The dead row expects 0, as touching a health spot must not revive anyone.
        Assert.Equal(who == "dead me" ? 0 : 100, character.health);
    }

    [Fact]
    public void OnlyTheMasterTellsWhichSpotsAreAway()
    {
        Assert.True(GameNetwork.Client.IsMasterClient);
        // Bob is not the master, so his claim that spot 0 is away for five more seconds must be
        // dropped with one warning.
        BobClient.RaiseEvent(PickUpManager.AwayEventCode, [0, GameNetwork.RoomTime + 5.0], ReceiverGroup.All);
        Step(3);
        Assert.True(Manager.GetSpot(0)!.IsAvailable);
        Assert.Equal(1, Warnings("not the master's"));
    }

    /// <summary>
    /// Raises the take from Bob's client to everyone, then runs three frames so that it has been
    /// handled before the caller asserts. The payload order is spot id, character view id, claimed
    /// time.
    /// </summary>
    private void TakeAsBob(int spotId, int viewId, double takenAt)
    {
        BobClient.RaiseEvent(PickUpManager.TakeEventCode, [spotId, viewId, takenAt], ReceiverGroup.All);
        Step(3);
    }
}
