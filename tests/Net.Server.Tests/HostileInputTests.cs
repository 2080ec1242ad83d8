/*
 * Sends messages whose length fields claim far more data than they carry, and checks that only
 * their sender suffers. The first test does it from inside a room while two players exchange
 * numbered events, using TestRig to drive server and players and polling the raw peer by hand. The
 * second sends 300 bad hellos to a server it updates itself through Pump, then connects again from
 * some of the same sockets. Both also check that the offences leave a single log line.
 */
using System.Diagnostics;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>Lying lengths over loopback UDP: in a room, and inside connection requests.</summary>
public class HostileInputTests
{
    /// <summary>
    /// Must stay even: the two players take turns sending, and the expected lists below rely on
    /// each sending half.
    /// </summary>
    private const int Numbered = 200;

    // An event whose string payload claims 2^32-1 bytes.
    private static readonly byte[] LyingString = [(byte)MessageKind.RaiseEvent, 0x08, 0x91, 0x08, 0xdb, 0xff, 0xff, 0xff, 0xff];

    // A hello whose nickname claims 2^32-1 bytes.
    private static readonly byte[] LyingHello = [(byte)MessageKind.Hello, 0x01, 0xdb, 0xff, 0xff, 0xff, 0xff];

    [Fact]
    public void A_member_sending_lying_lengths_is_disconnected_and_the_others_lose_no_event()
    {
        using var rig = new TestRig(TransportKind.Udp);
        var players = rig.RoomOf(2);
        var attacker = new RawPeer(new LiteNetClientTransport("127.0.0.1", rig.Settings.Port));
        attacker.Connect(nick: "attacker");
        rig.PumpUntil(() => { attacker.Poll(); return attacker.Connected; }, "the attacker connects");
        attacker.Send(new JoinRoomMessage("room"));
        // A count of 3 shows that the server has put the raw peer in the room, so its bad events
        // come from a member.
        rig.PumpUntil(() => { attacker.Poll(); return players[0].Client.CurrentRoom!.PlayerCount == 3; }, "the attacker joins");

        for (var i = 0; i < Numbered; i++)
        {
            players[i % 2].Client.RaiseEvent(9, [i], ReceiverGroup.Others);
            // Offered on every fifth pass, up to 40 times, but only until the peer notices that it
            // has been disconnected.
            if (i % 5 == 0 && attacker.Connected) attacker.SendBytes(LyingString);
            attacker.Poll();
            rig.Pump();
        }
        // Each event goes to the one other player, so the two lists together must reach exactly
        // 200 entries.
        rig.PumpUntil(() => { attacker.Poll(); return players.Sum(p => p.Events.Count) == Numbered && attacker.DisconnectReason != null; },
            "every event lands and the attacker is told");

        for (var p = 0; p < 2; p++)
        {
            // A player sees only the other's numbers: player 0 gets 1, 3 up to 199 and player 1
            // gets 0, 2 up to 198, in that order.
            var expected = Enumerable.Range(0, Numbered).Where(i => i % 2 != p).Select(i => $"event 9 from {players[1 - p].Actor} [{i}]");
            Assert.Equal(expected, players[p].Events);
            Assert.True(players[p].Client.IsConnected);
        }
        Assert.StartsWith("Protocol error: ", attacker.DisconnectReason);
        lock (rig.ServerLog)
        {
            // Several bad events may have been sent before the peer learned of its disconnect, yet
            // they must leave one line.
            Assert.Single(rig.ServerLog);
            Assert.Matches("^Disconnecting peer [0-9]+ \"attacker\" from 127.0.0.1: Protocol error: ", rig.ServerLog[0]);
        }
        attacker.Dispose();
    }

    [Fact]
    public void A_flood_of_lying_connection_requests_is_refused_and_leaves_nothing_behind()
    {
        var log = new List<string>();
        // Kept in a variable so that the test can read PendingCount, which shows whether refused
        // requests are still held.
        var transport = new LiteNetServerTransport(System.Net.IPAddress.Loopback, 0);
        // The server runs only when Pump calls Update on this thread, so the log list needs no
        // lock.
        using var server = new NetServer(transport, log: log.Add);
        // Fresh source ports, as a flood from one host would use; each one keeps its socket for a retry below.
        var flood = Enumerable.Range(0, 300)
            .Select(_ => new RawPeer(new LiteNetClientTransport("127.0.0.1", server.Port, manualMode: true))).ToList();
        foreach (var peer in flood) peer.ConnectWith(LyingHello);
        Pump(server, flood, () => flood.All(peer => peer.DisconnectReason != null));

        Assert.All(flood, peer =>
        {
            Assert.Equal(NetDisconnectCause.Rejected, peer.Cause);
            Assert.StartsWith("Malformed hello: ", peer.DisconnectReason);
        });
        Assert.Equal(0, transport.PendingCount);
        Assert.Equal(0, server.PeerCount);
        // The 300 refusals share one address and must be logged as one line.
        Assert.Single(log);

        // The same addresses and ports connect as soon as they send a proper hello.
        var again = flood.Take(ServerLimits.MaxConnectionsPerAddress).ToList();
        // Reuses the same RawPeer objects, so the retries come from the sockets that were just
        // refused. Their number is capped at what one address may hold.
        foreach (var peer in again) peer.Connect();
        Pump(server, again, () => again.All(peer => peer.Connected));
        Assert.Equal(again.Count, server.PeerCount);
        Assert.Equal(0, transport.PendingCount);
        // Covers the reconnected peers too, since they were taken from this list.
        flood.ForEach(peer => peer.Dispose());
    }

    private static void Pump(NetServer server, List<RawPeer> peers, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("The server did not answer every request.");
            server.Update();
            foreach (var peer in peers) peer.Poll();
            Thread.Sleep(1);
        }
    }
}
