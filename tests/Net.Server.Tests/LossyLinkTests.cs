using Brickfire.Net;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

public class LossyLinkTests
{
    // The game's own limit (pingDisconnect) and the time a match lasts.
    private const int PingLimit = 500;
    private const double MatchTime = 180;
    private const double Tick = 0.02;

    // A datagram waits for the next poll at each end: a few ticks on top of the link.
    private const int TickSlack = (int)(3 * Tick * 1000);

    [Theory]
    [InlineData(0.10, 0.05, 0.0)]
    [InlineData(0.10, 0.10, 0.05)]
    [InlineData(0.05, 0.10, 0.05)]
    public void A_lossy_link_never_reads_as_a_slow_one(double loss, double delay, double jitter)
    {
        var longest = Play(loss, delay, jitter, MatchTime, out var client);
        Assert.True(client.IsConnected);
        Assert.Equal(0, longest);
        Assert.InRange(client.Ping, 2 * (delay - jitter) * 1000, 2 * (delay + jitter) * 1000 + TickSlack);
    }

    [Fact]
    public void A_link_that_stays_slow_reads_slow_within_a_few_pings()
    {
        var longest = Play(0, 0.4, 0, 20, out var client);
        Assert.InRange(longest, 10, 20);
        Assert.InRange(client.Ping, 800, 800 + TickSlack);
    }

    /// <summary>Runs a connected client over the link; gives the longest time its ping stayed over the limit.</summary>
    private static double Play(double loss, double delay, double jitter, double seconds, out NetClient client)
    {
        var time = new FakeTimeProvider();
        var network = new MemoryNetwork();
        var server = new NetServer(network.CreateServer(), time: time);
        var random = new Random(19);
        client = new NetClient(_ => new LossyLink(network.CreateClient(), time, random, loss, delay, jitter), time);
        client.Connect(new NetSettings());
        double over = 0, longest = 0;
        for (var ticks = 0; ticks * Tick < seconds; ticks++, time.Advance(TimeSpan.FromSeconds(Tick)))
        {
            server.Update();
            client.Service();
            over = client.IsConnected && client.Ping > PingLimit ? over + Tick : 0;
            longest = Math.Max(longest, over);
        }
        server.Dispose();
        return longest;
    }
}
