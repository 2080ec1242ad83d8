/*
 * Runs a real LiteNet server transport on loopback with two raw peers, one of which sends
 * datagrams that make the listener throw. The test loop interleaves both senders and pumps the
 * transports by hand, then checks that the honest peer's numbers all arrived in order and that
 * only the faulty peer was dropped.
 */
using System.Diagnostics;
using System.Net;
using Brickfire.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>A server fault on one peer's datagram drops that peer and nobody else's datagrams.</summary>
public class TransportFaultTests
{
    /// <summary>
    /// Marks a datagram by its first byte as one the listener must fail on; honest datagrams start
    /// with 0x01.
    /// </summary>
    private const byte Poison = 0xEE;

    private sealed class FaultyListener : IServerTransportListener
    {
        public List<int> Numbers { get; } = [];

        public List<Exception> Faults { get; } = [];

        public List<int> Gone { get; } = [];

        /// <summary>
        /// Null means no objection, so both peers' hellos are accepted.
        /// </summary>
        public string? ValidateHello(ReadOnlyMemory<byte> hello, IPAddress address) => null;

        public void OnPeerConnected(int peer, ReadOnlyMemory<byte> hello, IPAddress address)
        {
        }

        public void OnReceived(int peer, ReadOnlyMemory<byte> datagram, bool reliable)
        {
            if (datagram.Span[0] == Poison) throw new InvalidOperationException("a fault of ours");
            // Skips the marker and reads the four bytes that BitConverter.GetBytes wrote on the
            // sending side.
            Numbers.Add(BitConverter.ToInt32(datagram.Span[1..]));
        }

        public void OnPeerDisconnected(int peer) => Gone.Add(peer);

        public void OnFault(IPAddress address, Exception exception) => Faults.Add(exception);
    }

    [Fact]
    public void A_throwing_handler_drops_only_the_peer_whose_datagram_it_was()
    {
        var listener = new FaultyListener();
        // Port 0 lets the system pick a free port, which the clients then read from server.Port.
        using var server = new LiteNetServerTransport(IPAddress.Loopback, 0);
        using var honest = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        using var faulty = new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true));
        honest.Connect();
        faulty.Connect();
        Pump(server, listener, [honest, faulty], () => honest.Connected && faulty.Connected);

        for (var i = 0; i < 200; i++)
        {
            honest.SendBytes([0x01, .. BitConverter.GetBytes(i)]);
            if (faulty.Connected) faulty.SendBytes([Poison]);
            Pump(server, listener, [honest, faulty], () => true);
        }
        // Sending may end before everything has arrived, so this waits for all 200 numbers and for
        // the faulty peer to learn its fate.
        Pump(server, listener, [honest, faulty], () => listener.Numbers.Count == 200 && faulty.DisconnectReason != null);

        Assert.Equal(Enumerable.Range(0, 200), listener.Numbers);
        Assert.True(honest.Connected);
        Assert.Equal("The server could not handle a message from you.", faulty.DisconnectReason);
        Assert.Equal("a fault of ours", Assert.Single(listener.Faults).Message);
        Assert.Single(listener.Gone);
    }

    private static void Pump(LiteNetServerTransport server, FaultyListener listener, RawPeer[] peers, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        do
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Datagrams did not arrive.");
            server.Poll(listener);
            server.Flush();
            foreach (var peer in peers) peer.Poll();
            Thread.Sleep(1);
        } while (!until());
    }
}
