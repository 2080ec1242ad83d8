/*
 * Runs clients against a server through TestRig to check random matching, named rooms, refusals,
 * master handover and the lobby's room list. A client call only sends a request; the answer
 * arrives while the rig pumps, so tests send first and then pump until a condition holds. Outcomes
 * are read from client state, from event handlers that fill local variables, and from each
 * client's log, where the order of lines matters. Some tests run over both the memory transport
 * and UDP, to show that the behaviour does not depend on the transport.
 */
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

public class MatchmakingTests
{
    private static Dictionary<string, object?> Props(string scene) => new() { ["SN"] = scene, ["GM"] = "DeathMatch" };

    /// <summary>
    /// Both keys of Props are named as lobby properties, so the room list shows them. A key added
    /// later without being named here stays out of the list.
    /// </summary>
    private static RoomOptions Options(string scene) => new()
    {
        MaxPlayers = 6, CustomRoomProperties = Props(scene), CustomRoomPropertiesForLobby = ["SN", "GM"],
    };

    /// <summary>The lobby's play flow: join random, create on failure.</summary>
    private static void Play(TestRig rig, TestClient client, string scene, int capacity = 6)
    {
        var failed = false;
        // A refusal comes as an event while pumping, so the flag is needed beside InRoom to end
        // the wait in both cases.
        client.Client.JoinRandomFailed += (_, _) => failed = true;
        client.Client.JoinRandomRoom(Props(scene), capacity);
        rig.PumpUntil(() => client.Client.InRoom || failed, "join random answered");
        if (client.Client.InRoom) return;
        client.Client.CreateRoom($"room-{client.Client.NickName}", Options(scene));
        rig.PumpUntil(() => client.Client.InRoom, "room created");
    }

    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void Same_properties_and_capacity_meet_and_other_properties_get_their_own_room(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var a = rig.Connect("a");
        var b = rig.Connect("b");
        var c = rig.Connect("c");

        // a finds nothing and creates room-a, b matches its scene and capacity and joins it, and c
        // finds no Harbour room and creates room-c. Each call finishes before the next starts, so
        // b cannot search before room-a exists.
        Play(rig, a, "Castle");
        Play(rig, b, "Castle");
        Play(rig, c, "Harbour");

        Assert.Equal(a.Client.CurrentRoom!.Name, b.Client.CurrentRoom!.Name);
        Assert.NotEqual(a.Client.CurrentRoom.Name, c.Client.CurrentRoom!.Name);
        Assert.Contains("join random failed NoMatchFound", a.Log);
        Assert.DoesNotContain("join random failed NoMatchFound", b.Log);
        Assert.Contains("join random failed NoMatchFound", c.Log);
        // b can be in the room before a has heard of it, so a's player count has to be waited for.
        rig.PumpUntil(() => a.Client.CurrentRoom.PlayerCount == 2, "a sees b");
        Assert.Equal(1, c.Client.CurrentRoom.PlayerCount);
    }

    [Fact]
    public void Join_random_demands_the_capacity_too()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var a = rig.Connect("a");
        var b = rig.Connect("b");
        Play(rig, a, "Castle", capacity: 6);
        // Play creates each room for 6 players whatever capacity it searched for, so asking for 8
        // cannot match room-a although the scene is the same, and b ends up in room-b.
        Play(rig, b, "Castle", capacity: 8);
        Assert.NotEqual(a.Client.CurrentRoom!.Name, b.Client.CurrentRoom!.Name);
    }

    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void When_the_master_leaves_the_lowest_actor_becomes_master_and_everyone_is_told(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var clients = rig.RoomOf(3);
        var (a, b, c) = (clients[0], clients[1], clients[2]);
        Assert.True(a.Client.IsMasterClient);

        var leaver = a.Actor;
        a.Client.Disconnect();
        // Waits on both survivors, since b can learn that it is master before c is told.
        rig.PumpUntil(() => b.Client.IsMasterClient && c.Client.CurrentRoom!.MasterClientId == b.Actor, "new master known");

        foreach (var survivor in new[] { b, c })
        {
            // Cuts the log at the leave line: the new master must be the very next entry, so a
            // handler for the leave runs before the one for the master change.
            var tail = survivor.Log.SkipWhile(line => line != $"left {leaver}").ToList();
            Assert.Equal([$"left {leaver}", $"master {b.Actor}"], tail.Take(2));
        }
        Assert.False(c.Client.IsMasterClient);
    }

    [Fact]
    public void Join_failures_say_why()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var a = rig.Connect("a");
        var b = rig.Connect("b");
        var failures = new List<NetErrorCode>();
        // Both kinds of failure go into one list, so the final check also proves that answers keep
        // the order of the requests.
        b.Client.JoinRoomFailed += (code, _) => failures.Add(code);
        b.Client.CreateRoomFailed += (code, _) => failures.Add(code);

        b.Client.JoinRoom("nowhere");
        a.Client.CreateRoom("closed", new RoomOptions { IsOpen = false });
        // The closed room has to exist before b asks for it, or the join would fail with
        // RoomNotFound and the create would not collide.
        rig.PumpUntil(() => a.Client.InRoom && failures.Count == 1, "first answers");
        b.Client.JoinRoom("closed");
        b.Client.CreateRoom("closed", new RoomOptions());
        // The 65-character name is refused as InvalidName, and the 33 players below as
        // InvalidOperation.
        b.Client.CreateRoom(new string('x', 65), new RoomOptions());
        b.Client.CreateRoom("big", new RoomOptions { MaxPlayers = 33 });
        rig.PumpUntil(() => failures.Count == 5, "all refusals");

        Assert.Equal([NetErrorCode.RoomNotFound, NetErrorCode.RoomClosed, NetErrorCode.RoomExists,
            NetErrorCode.InvalidName, NetErrorCode.InvalidOperation], failures);
    }

    [Fact]
    public void A_full_room_refuses_and_join_or_create_joins_an_existing_room()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var a = rig.Connect("a");
        var b = rig.Connect("b");
        var c = rig.Connect("c");
        var refused = NetErrorCode.None;
        c.Client.JoinRoomFailed += (code, _) => refused = code;

        a.Client.JoinOrCreateRoom("TestRoom", new RoomOptions { MaxPlayers = 2 });
        rig.PumpUntil(() => a.Client.InRoom, "created");
        // The same call that created the room for a now joins it for b, which fills its two
        // places, so c is refused.
        b.Client.JoinOrCreateRoom("TestRoom", new RoomOptions { MaxPlayers = 2 });
        rig.PumpUntil(() => b.Client.InRoom, "joined");
        c.Client.JoinRoom("TestRoom");
        rig.PumpUntil(() => refused != NetErrorCode.None, "refused");

        Assert.Equal(NetErrorCode.RoomFull, refused);
        Assert.Equal(2, b.Client.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void The_lobby_lists_visible_rooms_with_their_lobby_properties_only()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var watcher = rig.Connect("watcher");
        var a = rig.Connect("a");
        var b = rig.Connect("b");
        var updates = 0;
        watcher.Client.RoomListUpdated += _ => updates++;
        watcher.Client.JoinLobby();
        // The list sent on entering the lobby is the first update; waiting for it means that the
        // rooms created below arrive by a later push.
        rig.PumpUntil(() => watcher.Client.InLobby && updates == 1, "lobby joined");

        var options = Options("Castle");
        // This key is not among the lobby properties, so the row checked below must equal Props
        // without it.
        options.CustomRoomProperties["secret"] = 7;
        a.Client.CreateRoom("shown", options);
        b.Client.CreateRoom("hidden", new RoomOptions { IsVisible = false });
        rig.PumpUntil(() => watcher.Client.RoomList.Count == 1, "list pushed");

        var row = Assert.Single(watcher.Client.RoomList);
        Assert.Equal(("shown", 1, 6), (row.Name, row.PlayerCount, row.MaxPlayers));
        Assert.Equal(Props("Castle"), row.CustomProperties);
    }

    [Fact]
    public void Room_list_pushes_are_throttled_to_a_few_a_second()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var watcher = rig.Connect("watcher");
        var creators = Enumerable.Range(0, 6).Select(i => rig.Connect($"c{i}")).ToList();
        var updates = 0;
        watcher.Client.RoomListUpdated += _ => updates++;
        watcher.Client.JoinLobby();
        rig.PumpUntil(() => updates == 1, "first list");

        var start = rig.Time!.GetTimestamp();
        foreach (var creator in creators)
        {
            creator.Client.CreateRoom($"room-{creator.Client.NickName}", new RoomOptions());
            // One pump per room gives the server the creations one after another instead of all
            // six together, so there are several changes to throttle.
            rig.Pump();
        }
        // If the creations took longer than one interval, further pushes would be due and the
        // count of three below would no longer hold.
        Assert.True(rig.Time.GetElapsedTime(start).TotalSeconds < ServerLimits.RoomListInterval, "the six rooms were not made within one interval");
        rig.PumpUntil(() => watcher.Client.RoomList.Count == 6, "all six rooms listed");

        // The lobby's own list, the first change at once, then one more for the rest.
        Assert.Equal(3, updates);
    }
}
