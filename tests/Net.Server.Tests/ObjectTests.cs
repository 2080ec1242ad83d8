/*
 * Checks networked objects as each client in a room sees them: creation, calls, events, state
 * streams, destruction and handover. RoomOf gives clients in join order, so index 0 is actor 1 and
 * the master, index 1 is actor 2, and so on. Each client's log and host record what the client was
 * told, and the tests compare these records, often in exact order. State values come from the
 * functions a test puts into StateSources under a view id. Settle or PumpUntil stands wherever
 * earlier messages must have arrived before the next step.
 */
using System.Numerics;
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

public class ObjectTests
{
    [Fact]
    public void Creating_builds_the_local_copy_inside_the_call_with_owner_based_view_ids()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(2);
        var b = clients[1];

        var first = b.Client.Instantiate("Player", Vector3.One, Quaternion.Identity, [3, new[] { "knife" }]);
        // Nothing is pumped between the call and this check, so the copy can only have been built
        // inside Instantiate, without waiting for the server.
        Assert.Equal("create 2001", b.Log.Last());
        var second = b.Client.Instantiate("Player", Vector3.One, Quaternion.Identity);

        // The id is the owner's actor number times 1000 plus a running number: actor 2 gets 2001,
        // then 2002.
        Assert.Equal((2001, 2002), (first!.ViewId, second!.ViewId));
        Assert.True(first.IsMine);
        Assert.Equal("object 2001", first.Handle);
    }

    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void A_late_joiner_gets_properties_and_live_objects_in_order_before_joined_and_before_calls(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var clients = rig.RoomOf(2);
        var (a, b) = (clients[0], clients[1]);
        a.Client.SetRoomProperties(new Dictionary<string, object?> { ["SN"] = "Castle" });
        b.Client.SetPlayerProperties(b.Client.LocalPlayer!, new Dictionary<string, object?> { ["kill"] = 4 });
        // This object is destroyed again before anyone joins, so the replay for the late joiner
        // must leave it out.
        var dropped = b.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        var bot = a.Client.InstantiateRoomObject("Bot", new Vector3(1, 2, 3), Quaternion.Identity, ["nick"])!;
        rig.Settle(); // creations from different clients are ordered by their arrival at the server
        var player = b.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        b.Client.Destroy(dropped);
        rig.Settle();

        var late = rig.NewClient("late");
        var seenAtJoin = "";
        // The properties are read inside the handler, which proves that they are in place when
        // JoinedRoom fires and not just some time later.
        late.Client.JoinedRoom += () => seenAtJoin =
            $"{late.Client.CurrentRoom!.CustomProperties["SN"]} {late.Client.CurrentRoom.GetPlayer(b.Actor)!.CustomProperties["kill"]}";
        late.Client.Connect(rig.Settings);
        rig.PumpUntil(() => late.Client.IsConnected, "connected");
        late.Client.JoinRoom("room");
        // Calls and events sent while the join is under way must land after the replay.
        rig.PumpUntil(() => a.Client.CurrentRoom!.PlayerCount == 3, "master sees the joiner");
        a.Client.Rpc(bot, "CallRespawnRPC", RpcTarget.All);
        // The 3 addresses the joiner, the third actor to enter the room. The event is sent after
        // the call and must also arrive after it.
        a.Client.RaiseEvent(11, [60, player.ViewId, 0, 0, 0], [3]);
        rig.PumpUntil(() => late.Events.Count == 1, "snapshot arrives");

        Assert.Equal("Castle 4", seenAtJoin);
        // The bot comes before the player because it reached the server first. Both creations
        // precede "joined", and the call and event sent during the join follow it.
        Assert.Equal([$"create {bot.ViewId}", $"create {player.ViewId}", "joined",
            $"call {bot.ViewId} CallRespawnRPC from 1", $"event 11 from 1 [60,{player.ViewId},0,0,0]"], late.Log);
        var view = late.Client.GetView(bot.ViewId)!;
        // Owner 0 marks a room object, which belongs to no player, while the creator is still
        // actor 1. Position and creation data have to come with the replay too.
        Assert.Equal((0, 1, "Bot", new Vector3(1, 2, 3), "nick"),
            (view.OwnerActor, view.CreatorActor, view.TemplateName, view.Position, view.InstantiationData[0]));
    }

    [Fact]
    public void A_creation_reaches_others_before_a_call_made_right_after_it()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var view = clients[2].Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        // There is no pump between creating and calling: the others must still build the object
        // first, or the call would have no target.
        clients[2].Client.Rpc(view, "CallSelectWeaponRPC", RpcTarget.All, 1);
        rig.Settle();

        // The loop includes the caller itself, since All also covers the sender. The filter drops
        // log lines that do not concern this object.
        foreach (var client in clients)
            Assert.Equal([$"create {view.ViewId}", $"call {view.ViewId} CallSelectWeaponRPC from 3"],
                client.Log.Where(line => line.Contains(view.ViewId.ToString())));
    }

    /// <summary>
    /// The flags stand for actors 1, 2 and 3, and actor 2 is the caller: Others leaves out the
    /// middle one, and MasterClient reaches actor 1 alone.
    /// </summary>
    [Theory]
    [InlineData(RpcTarget.Others, new[] { true, false, true })]
    [InlineData(RpcTarget.MasterClient, new[] { true, false, false })]
    [InlineData(RpcTarget.All, new[] { true, true, true })]
    public void Calls_reach_their_target_group_with_the_true_sender(RpcTarget target, bool[] reached)
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var sender = clients[1];
        // The object belongs to actor 3 but actor 2 calls on it, so "from 2" below proves that the
        // sender is reported and not the owner.
        var view = clients[2].Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        rig.Settle();
        // Each client has its own view of an object, so the caller looks up its copy by id instead
        // of using the owner's.
        var senderView = sender.Client.GetView(view.ViewId)!;

        sender.Client.Rpc(senderView, "UpdateDeadStateRPC", target);
        rig.Settle();

        var expected = $"call {view.ViewId} UpdateDeadStateRPC from 2";
        Assert.Equal(reached, clients.Select(c => c.Log.Contains(expected)));
    }

    [Fact]
    public void A_call_to_one_player_reaches_that_player_only()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var view = clients[0].Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        rig.Settle();

        clients[0].Client.RpcTo(view, "GetBotNickNameResponse", clients[2].Client.CurrentRoom!.GetPlayer(3)!, "Bob");
        rig.Settle();

        // 1001 is the first object of actor 1.
        Assert.Equal([false, false, true], clients.Select(c => c.Log.Contains("call 1001 GetBotNickNameResponse from 1")));
    }

    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void A_leavers_objects_go_everywhere_and_room_objects_pass_to_the_new_master(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var clients = rig.RoomOf(3);
        var (a, b, c) = (clients[0], clients[1], clients[2]);
        var mine = a.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        var bot = a.Client.InstantiateRoomObject("Bot", Vector3.Zero, Quaternion.Identity)!;
        // Makes the bot reach the server before b's object, the order in which the late joiner
        // gets them at the end.
        rig.Settle();
        var other = b.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        rig.PumpUntil(() => c.Client.Views.Count == 3, "c sees three objects");

        a.Client.Disconnect();
        rig.PumpUntil(() => b.Client.IsMasterClient && c.Client.CurrentRoom!.MasterClientId == 2, "master switched");

        foreach (var survivor in new[] { b, c })
        {
            Assert.Contains($"destroy {mine.ViewId}", survivor.Log);
            // The leaver's own object is gone but the bot it created stays. Sorted by id, the bot
            // comes before b's object.
            Assert.Equal([bot.ViewId, other.ViewId], survivor.Client.Views.Select(v => v.ViewId).Order());
        }
        // A room object counts as the master's own, so IsMine becomes true on b with the handover
        // and stays false on c.
        Assert.True(b.Client.GetView(bot.ViewId)!.IsMine);
        Assert.False(c.Client.GetView(bot.ViewId)!.IsMine);

        // The new master drives the bot: its state stream now reaches the others.
        b.Host.StateSources[bot.ViewId] = () => [100, 50, 2];
        rig.PumpUntil(() => c.Host.States.Any(s => s.ViewId == bot.ViewId), "bot state from the new master");
        Assert.Equal([100, 50, 2], c.Host.States.First(s => s.ViewId == bot.ViewId).Values);

        var late = rig.NewClient("late");
        late.Client.Connect(rig.Settings);
        rig.PumpUntil(() => late.Client.IsConnected, "late connects");
        late.Client.JoinRoom("room");
        rig.PumpUntil(() => late.Log.Contains("joined"), "late joins");
        // The leaver's object is missing from the replay as well, so the server has dropped it and
        // not just told the others.
        Assert.Equal([$"create {bot.ViewId}", $"create {other.ViewId}", "joined"], late.Log);
    }

    [Fact]
    public void Destroy_reaches_everyone_and_destroy_all_is_the_masters_alone()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var (a, b, c) = (clients[0], clients[1], clients[2]);
        var refused = new List<NetErrorCode>();
        b.Client.OperationRefused += (code, _) => refused.Add(code);
        var first = b.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        a.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity);
        // c is not the master, so this creates nothing and leaves only a diagnostic. Three objects
        // exist after this block: b's player, a's player and a's bot.
        c.Client.InstantiateRoomObject("Bot", Vector3.Zero, Quaternion.Identity);
        a.Client.InstantiateRoomObject("Bot", Vector3.Zero, Quaternion.Identity);
        rig.Settle();

        Assert.Contains("Only the master client creates room objects (Bot)", c.Diagnostics);
        b.Client.Destroy(first);
        b.Client.DestroyAll();
        rig.Settle();
        // b's own Destroy takes the three objects to two; its DestroyAll removes nothing, because
        // b is not the master.
        Assert.All(clients, client => Assert.Equal(2, client.Client.Views.Count));

        a.Client.DestroyAll();
        rig.Settle();
        Assert.All(clients, client => Assert.Empty(client.Client.Views));
        Assert.Contains("Only the master client destroys all objects", b.Diagnostics);
    }

    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void State_streams_arrive_at_the_send_rate_from_the_owner_only(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var clients = rig.RoomOf(3);
        var owner = clients[1];
        owner.Client.SendRate = 20;
        var view = owner.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        var tick = 0;
        owner.Host.StateSources[view.ViewId] = () => [100, 0, tick++];
        // Each client gets a source for this view: the owner keeps its counter, the others would
        // send -1. A stream from a client that is not the owner would then break the rising order
        // or show up at the owner.
        foreach (var client in clients) client.Host.StateSources[view.ViewId] = client.Host.StateSources.GetValueOrDefault(view.ViewId, () => [-1]);

        // At 20 states a second, 21 states have 20 gaps between them, about one second.
        rig.PumpUntil(() => clients[2].Host.States.Count >= 21, "a second of state");

        var received = clients[2].Host.States;
        var span = received[^1].Time - received[0].Time;
        // Gaps are counted, not states: 21 states over 1.0 s give a rate of 20. The range below
        // leaves room for uneven timing.
        var rate = (received.Count - 1) / span;
        Assert.InRange(rate, 14, 26);
        Assert.All(received, state => Assert.Equal(view.ViewId, state.ViewId));
        // Comparing with the sorted values shows that the counter never goes back, so states
        // arrive in the order they were sent.
        Assert.True(received.Select(s => (int)s.Values[2]!).SequenceEqual(received.Select(s => (int)s.Values[2]!).Order()));
        Assert.Empty(owner.Host.States);
    }

    [Fact]
    public void The_first_tick_after_a_player_comes_in_is_a_full_one()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var owner = rig.RoomOf(2)[0];
        var view = owner.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        owner.Host.StateSources[view.ViewId] = () => [1];
        rig.PumpUntil(() => owner.Host.FullTicks.Count >= 3, "three ticks");

        var late = rig.NewClient("late");
        late.Client.Connect(rig.Settings);
        rig.PumpUntil(() => late.Client.IsConnected, "late connects");
        late.Client.JoinRoom("room");
        rig.PumpUntil(() => owner.Client.CurrentRoom?.PlayerCount == 3, "the owner sees late come in");
        // Marks where the owner's ticks stand once it knows of the joiner, so the next tick
        // recorded is the first with the newcomer in the room.
        var before = owner.Host.FullTicks.Count;
        rig.PumpUntil(() => owner.Host.FullTicks.Count >= before + 3, "three more ticks");

        // The tick just before was not full, so the full one that follows is due to the join.
        // After that one the ticks are partial again.
        Assert.False(owner.Host.FullTicks[before - 1]);
        Assert.Equal([true, false, false], owner.Host.FullTicks.Skip(before).Take(3));
    }
}
