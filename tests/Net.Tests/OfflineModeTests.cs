/*
 * Runs a NetClient in offline mode, where it hosts a local room by itself, and checks the
 * callbacks and state that result. The constructor subscribes handlers that write to _log,
 * switches the client offline and services it once, so a test starts with "connected" already
 * logged. Tests then act, call Service to have queued callbacks delivered, and compare the log or
 * the client's state. xUnit builds a new instance for each test case, so neither the client nor
 * the log carries over.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Tests;

public class OfflineModeTests
{
    /// <summary>
    /// The transport factory throws, so an attempt to open a connection raises an exception instead
    /// of reaching the network.
    /// </summary>
    private readonly NetClient _client = new(_ => throw new InvalidOperationException("offline needs no transport"));
    private readonly List<string> _log = [];

    public OfflineModeTests()
    {
        _client.NickName = "solo";
        _client.Connected += () => _log.Add("connected");
        _client.JoinedRoom += () => _log.Add("joined");
        _client.CreatedRoom += () => _log.Add("created");
        _client.JoinRandomFailed += (code, _) => _log.Add($"random failed {code}");
        _client.EventReceived += e => _log.Add($"event {e.Code} from {e.SenderActor}");
        _client.PlayerPropertiesChanged += (p, _) => _log.Add($"props {p.ActorNumber}");
        // Set after the handlers are subscribed, so the connected callback is logged whether it is
        // raised here or by Service.
        _client.OfflineMode = true;
        _client.Service();
    }

    private void InRoom()
    {
        _client.CreateRoom("RoomName417", new RoomOptions { MaxPlayers = 8 });
        _client.Service();
    }

    [Fact]
    public void Offline_mode_counts_as_connected_and_join_random_fails()
    {
        Assert.True(_client.IsConnected);
        _client.JoinRandomRoom(new Dictionary<string, object?> { ["SN"] = "Castle" }, 8);
        _client.Service();
        Assert.Equal(["connected", "random failed NoMatchFound"], _log);
        Assert.False(_client.InRoom);
    }

    [Fact]
    public void The_local_room_makes_this_client_actor_1_and_master()
    {
        InRoom();
        // Comparing the whole list fixes the order, created before joined, and rules out a
        // repeated callback.
        Assert.Equal(["connected", "created", "joined"], _log);
        Assert.True(_client.IsMasterClient);
        Assert.Equal(1, _client.LocalPlayer!.ActorNumber);
        Assert.Equal("solo", _client.LocalPlayer.NickName);
        Assert.Equal("RoomName417", _client.CurrentRoom!.Name);
    }

    [Theory]
    [InlineData(ReceiverGroup.All, true)]
    [InlineData(ReceiverGroup.MasterClient, true)]
    [InlineData(ReceiverGroup.Others, false)]
    public void Events_for_all_or_the_master_come_back_on_the_next_service(ReceiverGroup receivers, bool delivered)
    {
        InRoom();
        _client.RaiseEvent(4, [], receivers);
        // Checked before Service runs: RaiseEvent must queue the event, not call the handler from
        // inside itself.
        Assert.DoesNotContain("event 4 from 1", _log);
        _client.Service();
        // The sender is the only actor and also the master, so Others has nobody left to receive
        // the event.
        Assert.Equal(delivered, _log.Contains("event 4 from 1"));
    }

    [Fact]
    public void Properties_and_room_objects_work_offline()
    {
        InRoom();
        _client.SetPlayerProperties(_client.LocalPlayer!, new Dictionary<string, object?> { ["kill"] = 2 });
        _client.Service();
        Assert.Equal(2, _client.LocalPlayer!.CustomProperties["kill"]);
        Assert.Contains("props 1", _log);

        var bot = _client.InstantiateRoomObject("Bot", Vector3.Zero, Quaternion.Identity);
        Assert.True(bot!.IsMine);
        Assert.Equal(1, bot.ViewId);
        // No Service call follows, so the views must be gone as soon as DestroyAll returns.
        _client.DestroyAll();
        Assert.Empty(_client.Views);
    }

    [Fact]
    public void Leaving_returns_to_no_room_and_a_new_room_can_be_made()
    {
        InRoom();
        var left = false;
        _client.LeftRoom += () => left = true;
        _client.LeaveRoom();
        _client.Service();
        Assert.True(left);
        Assert.False(_client.InRoom);
        // The same room name is used again, so the room just left must not block it.
        InRoom();
        Assert.True(_client.InRoom);
    }

    [Fact]
    public void A_failing_game_handler_is_logged_and_later_messages_still_arrive()
    {
        InRoom();
        var lines = new List<string>();
        _client.Log = lines.Add;
        var seen = new List<object?>();
        _client.EventReceived += e =>
        {
            seen.Add(e.Data[0]);
            // The event is recorded before the throw, and only the first one throws. Both events
            // wait for the same Service call, so the exception must not end that call's delivery.
            if (seen.Count == 1) throw new InvalidOperationException("broken handler");
        };
        _client.RaiseEvent(2, ["first"], ReceiverGroup.All);
        _client.RaiseEvent(2, ["second"], ReceiverGroup.All);
        _client.Service();

        Assert.Equal(["first", "second"], seen);
        Assert.Contains(lines, line => line.StartsWith("Handler for EventFrom failed: System.InvalidOperationException: broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void The_local_rooms_clock_and_wall_clock_are_the_clients_own()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
        var client = new NetClient(_ => throw new InvalidOperationException("offline needs no transport"), time) { OfflineMode = true };
        for (var frame = 0; frame < 250; frame++)
        {
            client.Service();
            time.Advance(TimeSpan.FromMilliseconds(20));
        }
        // The loop advances 250 frames of 20 ms, exactly 5 s, and this call runs after the last
        // advance. Half of the 20 ms ping is 0.01 s, so the client's clock is expected at 4.99.
        client.Service();

        // Each pong waits for the next frame, and the clock takes half of that trip as the way back.
        Assert.Equal(20, client.Ping);
        Assert.Equal(5.0 - 0.01, client.Time, 9);
        var wallNow = time.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(client.ServerUnixTimeMs!.Value, wallNow - 20, wallNow);
    }
}
