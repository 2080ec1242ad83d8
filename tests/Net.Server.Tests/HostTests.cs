/*
 * Starts and stops the embedded server host on real ports, and checks what a caller sees when a
 * port is taken and what a client sees when the server goes away.
 */
using System.Net;

namespace Brickfire.Net.Server.Tests;

public class HostTests
{
    [Fact]
    public void The_embedded_server_reports_its_bound_port_and_refuses_a_taken_one()
    {
        using var first = NetServerHost.Start();
        Assert.InRange(first.Port, 1, 65535);
        // The first host is still running here, so its port is held and the second start has to
        // fail.
        Assert.Throws<IOException>(() => NetServerHost.Start(first.Port));

        using var rig = new TestRig(TransportKind.Udp);
        var client = rig.Connect("a");
        Assert.True(client.Client.IsConnected);
        Assert.Equal(1, rig.Inspect(server => server.PeerCount));
    }

    [Fact]
    public void A_stopped_server_disconnects_its_clients()
    {
        var host = NetServerHost.Start(0, IPAddress.Loopback);
        var client = new NetClient();
        client.Connect(new NetSettings { Port = host.Port });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!client.IsConnected && watch.Elapsed.TotalSeconds < 5) { client.Service(); Thread.Sleep(1); }
        string? reason = null;
        // Attached only once the connection is up, so the reason can come only from the stop
        // below. A timeout in the next loop leaves it null and fails the assert.
        client.Disconnected += (_, text) => reason = text;

        host.Dispose();
        while (reason == null && watch.Elapsed.TotalSeconds < 10) { client.Service(); Thread.Sleep(1); }

        Assert.NotNull(reason);
        Assert.False(client.IsConnected);
        client.Dispose();
    }
}
