using System.Diagnostics;
using System.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>What one pass sends leaves at the flush that ends it, whatever its delivery and however much it is,
/// without waiting for the library's own send pass (stretched here far beyond the test's patience).</summary>
public class TransportFlushTests
{
    private sealed class SilentListener : IServerTransportListener
    {
        public List<int> Connected { get; } = [];

        public string? ValidateHello(ReadOnlyMemory<byte> hello, IPAddress address) => null;

        public void OnPeerConnected(int peer, ReadOnlyMemory<byte> hello, IPAddress address) => Connected.Add(peer);

        public void OnReceived(int peer, ReadOnlyMemory<byte> datagram, bool reliable)
        {
        }

        public void OnPeerDisconnected(int peer)
        {
        }

        public void OnFault(IPAddress address, Exception exception)
        {
        }
    }

    [Theory]
    [InlineData(NetDelivery.Sequenced)]
    [InlineData(NetDelivery.Unreliable)]
    [InlineData(NetDelivery.ReliableOrdered)]
    public void A_flush_sends_what_the_pass_queued(NetDelivery delivery)
    {
        var listener = new SilentListener();
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);

        var ticks = Enumerable.Range(1, 3).Select(i => new StateFromMessage(7, i, (ushort)(i * 100), [i * 1.5f])).ToList();
        foreach (var tick in ticks) server.Send(listener.Connected[0], MessageCodec.Encode(tick), delivery);
        server.Flush();
        Pump(server, listener, client, () => client.Received.Count == ticks.Count);

        Assert.Equal(ticks.Select(t => t.ViewId), client.Received.Cast<StateFromMessage>().Select(t => t.ViewId));
    }

    // Only the reliable channel promises every packet of such a pass: on the sequenced one the library may send a
    // full packet ahead of the ones it still merges, and the receiver then drops those as older.
    [Theory]
    [InlineData(NetDelivery.ReliableOrdered)]
    public void A_pass_that_sends_more_than_a_packet_holds_leaves_in_several_in_order(NetDelivery delivery)
    {
        var listener = new SilentListener();
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);

        var ticks = Enumerable.Range(1, 40).Select(i => new StateFromMessage(7, i, (ushort)(i * 100), [new byte[100]])).ToList();
        foreach (var tick in ticks) server.Send(listener.Connected[0], MessageCodec.Encode(tick), delivery);
        server.Flush();
        Pump(server, listener, client, () => client.Received.Count == ticks.Count);

        Assert.Equal(ticks.Select(t => t.ViewId), client.Received.Cast<StateFromMessage>().Select(t => t.ViewId));
    }

    private static void Pump(LiteNetServerTransport server, SilentListener listener, RawPeer client, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Nothing arrived.");
            server.Poll(listener);
            client.Poll();
            Thread.Sleep(1);
        }
    }
}
