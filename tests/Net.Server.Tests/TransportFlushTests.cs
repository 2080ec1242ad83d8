/*
 * Checks over loopback UDP when datagrams queued on a LiteNetServerTransport really leave. A test
 * connects a RawPeer, sends to the peer id that SilentListener noted, flushes, and has Pump turn
 * both sides until the client has decoded what is expected. The send pass is set to 600,000 ms
 * while Pump gives up after ten seconds, so whatever arrives left through a flush. Both ends are
 * polled from the test's own thread, so nothing is received unless Pump runs.
 */
using System.Diagnostics;
using System.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

/// <summary>What one pass sends leaves at the flush that ends it, whatever its delivery and however much it is,
/// without waiting for the library's own send pass (stretched here far beyond the test's patience); state ticks
/// alone wait their hold first.</summary>
public class TransportFlushTests
{
    /// <summary>
    /// Lets each hello in by returning null from ValidateHello and keeps just the peer ids; the
    /// tests look at what the client receives, not the server.
    /// </summary>
    private sealed class SilentListener : IServerTransportListener
    {
        /// <summary>
        /// Filled during the server's Poll. Tests wait for Count == 1 before reading index 0, as a
        /// server-side send needs that id.
        /// </summary>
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
        // Port 0 lets the system pick a free port, read back below through server.Port. A hold of
        // 0 keeps the sequenced case from waiting as a lone state tick.
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000, stateHoldMs: 0);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);

        // View ids 1, 2 and 3 double as sequence numbers for the final comparison.
        var ticks = Enumerable.Range(1, 3).Select(i => new StateFromMessage(7, i, (ushort)(i * 100), [i * 1.5f])).ToList();
        foreach (var tick in ticks) server.Send(listener.Connected[0], MessageCodec.Encode(tick), delivery);
        server.Flush();
        // No flush is requested here, so the single Flush above has to carry all three ticks.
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
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000, stateHoldMs: 0);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);

        // Forty payloads of 100 bytes make at least 4,000 bytes, more than a usual 1,500-byte
        // Ethernet frame carries. The largest time, 40 * 100 = 4,000, still fits a ushort.
        var ticks = Enumerable.Range(1, 40).Select(i => new StateFromMessage(7, i, (ushort)(i * 100), [new byte[100]])).ToList();
        foreach (var tick in ticks) server.Send(listener.Connected[0], MessageCodec.Encode(tick), delivery);
        server.Flush();
        Pump(server, listener, client, () => client.Received.Count == ticks.Count);

        Assert.Equal(ticks.Select(t => t.ViewId), client.Received.Cast<StateFromMessage>().Select(t => t.ViewId));
    }

    [Fact]
    public void State_ticks_alone_wait_for_a_call_and_leave_with_it()
    {
        var listener = new SilentListener();
        // Send pass and hold are both far longer than the test, so neither timer can release the
        // tick; only the call sent later can.
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000, stateHoldMs: 600_000);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);
        var peer = listener.Connected[0];

        server.Send(peer, MessageCodec.Encode(new StateFromMessage(7, 1, 100, [1.5f])), NetDelivery.Sequenced);
        var watch = Stopwatch.StartNew();
        // The condition is elapsed time, not arrival: the server flushes every round for 300 ms,
        // and the tick must still be held.
        Pump(server, listener, client, () => watch.ElapsedMilliseconds > 300, flush: true);
        Assert.Empty(client.Received);

        server.Send(peer, MessageCodec.Encode(new RpcFromMessage(7, 1, "Shoot", [])), NetDelivery.ReliableOrdered);
        server.Flush();
        Pump(server, listener, client, () => client.Received.Count == 2);
        // Order sorts by the enum's value, so the test does not depend on which of the two
        // deliveries arrives first. The expected list must be in ascending enum order.
        Assert.Equal([MessageKind.RpcFrom, MessageKind.StateFrom], client.Received.Select(m => m.Kind).Order());
    }

    [Fact]
    public void State_ticks_alone_leave_once_held_for_their_hold()
    {
        const int hold = 60;
        // Only the server's hold runs on this clock. Pump and the stopwatch below use real time,
        // so waiting there does not age the ticks.
        var time = new FakeTimeProvider();
        var listener = new SilentListener();
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0, sendPassMs: 600_000, stateHoldMs: hold, time);
        using var client = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        client.Connect();
        Pump(server, listener, client, () => client.Connected && listener.Connected.Count == 1);

        // All three are queued at the same fake instant, so their holds run out together.
        for (var i = 1; i <= 3; i++)
            server.Send(listener.Connected[0], MessageCodec.Encode(new StateFromMessage(7, i, 100, [1.5f])), NetDelivery.Sequenced);
        time.Advance(TimeSpan.FromMilliseconds(hold - 1));
        // Long enough for the loopback to deliver anything that had left.
        var watch = Stopwatch.StartNew();
        Pump(server, listener, client, () => watch.ElapsedMilliseconds > 300, flush: true);
        Assert.Empty(client.Received);

        // 59 + 1 = 60 ms, exactly the hold, so the limit is inclusive. Pump must flush here, since
        // the test makes no Flush call of its own.
        time.Advance(TimeSpan.FromMilliseconds(1));
        Pump(server, listener, client, () => client.Received.Count == 3, flush: true);
    }

    /// <summary>
    /// Tests the condition before each round, so one that already holds costs no poll and wins over
    /// the timeout. The server goes first, so what it sends can reach the client's poll in the same
    /// round.
    /// </summary>
    private static void Pump(LiteNetServerTransport server, SilentListener listener, RawPeer client, Func<bool> until, bool flush = false)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Nothing arrived.");
            server.Poll(listener);
            // Off by default, so that a test which calls Flush itself proves that one call was
            // enough.
            if (flush) server.Flush();
            client.Poll();
            Thread.Sleep(1);
        }
    }
}
