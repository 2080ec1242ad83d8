/*
 * Tests two things clients in a room share: the server's clock and the scene the master loads. The
 * rig connects the clients and pumps them together with the server. A client told to load a scene
 * holds back incoming messages until it calls SceneLoaded, and the hosts' logs show what got
 * through and in which order.
 */
using System.Numerics;
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

public class ClockAndSceneTests
{
    [Fact]
    public void The_shared_clock_agrees_across_clients_within_20_ms_on_loopback()
    {
        using var rig = new TestRig(TransportKind.Udp);
        var clients = rig.RoomOf(3);
        rig.Settle(0.8); // the first pings come quickly

        var times = clients.Select(c => c.Client.Time).ToList();
        var serverTime = rig.Inspect(server => server.Time);
        Assert.InRange(times.Max() - times.Min(), 0, 0.020);
        // Only the first client is held against the server; the spread checked above ties the
        // others to it.
        Assert.InRange(Math.Abs(serverTime - times[0]), 0, 0.020);
        Assert.All(clients, c => Assert.InRange(c.Client.Ping, 0, 20));
    }

    [Fact]
    public void The_masters_scene_is_loaded_by_everyone_with_dispatch_paused_until_loaded()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(2);
        var (a, b) = (clients[0], clients[1]);

        a.Client.LoadScene("Castle");
        Assert.Equal(["Castle"], a.Host.ScenesLoaded);
        Assert.False(a.Client.IsMessageQueueRunning);
        rig.Settle();
        Assert.Equal(["Castle"], b.Host.ScenesLoaded);
        // a has not called SceneLoaded either; its paused queue holds back what comes in, not what
        // it sends.
        var view = a.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        rig.Settle();
        Assert.DoesNotContain($"create {view.ViewId}", b.Log); // b is still loading

        b.Client.SceneLoaded();
        rig.Settle();
        Assert.Contains($"create {view.ViewId}", b.Log);

        var late = rig.Connect("late");
        late.Client.JoinRoom("room");
        rig.PumpUntil(() => late.Log.Contains("load Castle"), "late loads the room's scene");
        rig.Settle();
        // The whole log is compared, so neither the existing object nor the join itself may show
        // before the scene is loaded.
        Assert.Equal(["load Castle"], late.Log);
        late.Client.SceneLoaded();
        rig.PumpUntil(() => late.Log.Contains("joined"), "late joined");
        // Order matters: the objects already in the room are created before the client is told
        // that it has joined.
        Assert.Equal(["load Castle", $"create {view.ViewId}", "joined"], late.Log);
    }
}
