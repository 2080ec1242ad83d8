using System.Numerics;
using Brickfire.Net;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

public class StateStampTests
{
    private const double Tick = 0.01;

    /// <summary>
    /// The owner streams its own room clock; the watcher's link is late, jittery and lossy. Every tick
    /// reaches the watcher stamped with the room-clock time its owner took it at, not its arrival.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.1, 0.0)]
    [InlineData(0.1, 0.1, 0.05)]
    public void A_state_tick_carries_the_time_its_owner_took_it(double loss, double delay, double jitter)
    {
        var time = new FakeTimeProvider();
        var network = new MemoryNetwork();
        // Three clocks that disagree: the owner's starts 7 s before the server's, the watcher's 3 s after it.
        var owner = new TestClient(new NetClient(_ => network.CreateClient(), time), "owner");
        owner.Client.Connect(new NetSettings());
        time.Advance(TimeSpan.FromSeconds(7));
        using var server = new NetServer(network.CreateServer(), time: time);
        time.Advance(TimeSpan.FromSeconds(3));
        var watcher = new TestClient(new NetClient(_ => new LossyLink(network.CreateClient(), time, new Random(4), loss, delay, jitter), time), "watcher");
        watcher.Client.Connect(new NetSettings());
        void Run(double seconds, Func<bool>? until = null)
        {
            for (var ticks = 0; ticks * Tick < seconds && until?.Invoke() != true; ticks++, time.Advance(TimeSpan.FromSeconds(Tick)))
            {
                server.Update();
                owner.Client.Service();
                watcher.Client.Service();
            }
        }

        // Long enough for both clocks to settle on the server's.
        Run(5);
        owner.Client.CreateRoom("room", new RoomOptions { MaxPlayers = 4 });
        Run(2, () => owner.Client.InRoom);
        watcher.Client.JoinRoom("room");
        Run(3, () => watcher.Client.InRoom);
        var view = owner.Client.Instantiate("Player", Vector3.Zero, Quaternion.Identity)!;
        owner.Host.StateSources[view.ViewId] = () => [owner.Client.Time];
        watcher.Host.StateSources[view.ViewId] = () => [];
        Run(10);

        var states = watcher.Host.States.Where(s => s.ViewId == view.ViewId).ToList();
        Assert.True(states.Count > 50, $"only {states.Count} ticks");
        // Stamped to the millisecond, however late it came.
        Assert.All(states, s => Assert.InRange(s.Time - (double)s.Values[0]!, -0.0011, 0.0001));
    }
}
