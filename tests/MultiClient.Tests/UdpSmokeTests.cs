using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

/// <summary>One scenario per kind of traffic over loopback UDP on real time, as a shipped game talks:
/// joining a room, shots and a kill, and the room clock.</summary>
[Collection(UdpCollection.Name)]
public class UdpSmokeTests
{
    [Fact]
    public void ThreeGamesMeetInOneRoomWithOneMaster() => MatchSmokeTests.ThreeGamesMeetInOneRoomWithOneMasterOn(NetworkKind.Udp);

    [Fact]
    public void ShotsFromOneClientKillAnotherAndTheVictimRespawnsInHisArea() =>
        CombatTests.ShotsFromOneClientKillAnotherAndTheVictimRespawnsInHisAreaOn(NetworkKind.Udp);

    [Fact]
    public void AHealthPickupIsTakenOnceAndComesBackOnBothClientsAtTheSameRoomTime() =>
        PickUpTests.AHealthPickupIsTakenOnceAndComesBackOnBothClientsAtTheSameRoomTimeOn(NetworkKind.Udp);
}
