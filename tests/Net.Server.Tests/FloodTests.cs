/*
 * Puts a running server under load from offending peers and raw datagrams, and checks that three
 * well-behaved players still get each other's events complete and in order. The test thread drives
 * the clients: the main loop raises numbered events, refills and polls the offenders, sends junk
 * and services the players. Pump then keeps the same clients going until a condition holds.
 * Offences supplies both the bad traffic and the start of the disconnect reason it must earn, and
 * verdicts pairs the two for the asserts at the end. A newcomer finally joins the same room to
 * show that the server still takes players.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>Ten seconds of hostile traffic next to three honest players over loopback UDP.</summary>
[Collection(FloodCollection.Name)]
public class FloodTests
{
    /// <summary>
    /// Only the main loop is bounded by this; each wait in Pump has its own limit of ten seconds.
    /// </summary>
    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(10);

    /// <summary>One kind of offence and the start of the reason its sender must be given.</summary>
    private sealed record Offence(string Name, string Reason, Action<RawPeer, Random> Commit);

    /// <summary>
    /// The main loop walks this table in turn and compares reasons by prefix, so an entry needs
    /// only the stable start of the server's text. A new entry must get its sender disconnected, or
    /// it holds one of the four offender places and never yields a verdict.
    /// </summary>
    private static readonly Offence[] Offences =
    [
        new("random bytes", "Protocol error", (peer, random) =>
        {
            var junk = new byte[random.Next(1, 200)];
            random.NextBytes(junk);
            junk[0] = (byte)random.Next(64, 256); // never a real message kind
            peer.SendBytes(junk);
        }),
        new("truncated message", "Protocol error", (peer, random) =>
        {
            var whole = MessageCodec.Encode(new RaiseEventMessage(8, ["a long enough chat line", 5, new[] { "x" }], ReceiverGroup.All, []));
            // The upper bound of Next is exclusive, so the cut keeps from 1 to Length - 2 bytes
            // and at least the last two are missing.
            peer.SendBytes(whole[..random.Next(1, whole.Length - 1)]);
        }),
        new("object for another owner", "Protocol error: Actor", (peer, _) =>
            peer.Send(new InstantiateMessage(new CreationData(1001, 1, 1, "Player", Vector3.Zero, Quaternion.Identity, [])))),
        new("unknown receiver group", "Protocol error: Unknown receiver group",
            (peer, _) => peer.SendBytes([(byte)MessageKind.RaiseEvent, 0x01, 0x90, 0x63, 0x90])),
        new("unknown call target", "Protocol error: Unknown call target", (peer, _) =>
        {
            var call = MessageCodec.Encode(new RpcMessage(1001, "CallDieRPC", [], RpcTarget.All, 0));
            // Relies on the target being the next-to-last byte of the encoded call. A change to
            // the layout of RpcMessage would make this damage another field and earn a different
            // reason.
            call[^2] = 77;
            peer.SendBytes(call);
        }),
        new("too many targets", "Protocol error: An event names",
            (peer, _) => peer.Send(new RaiseEventMessage(1, [], ReceiverGroup.All, Enumerable.Range(1, 99).ToArray()))),
        new("oversize", "Message of", (peer, _) => peer.Send(new RaiseEventMessage(1, [new byte[9000]], ReceiverGroup.All, []))),
        new("over rate", "More than 200 messages per second.", (peer, _) =>
        {
            // Even if the burst straddles two one-second windows, one of them holds at least 225
            // messages, which is above the 200 named in the reason.
            for (var i = 0; i < 450; i++) peer.Send(new PingMessage(i));
        }),
    ];

    [Fact]
    public void The_server_survives_a_flood_and_honest_players_lose_nothing()
    {
        var serverLog = new List<string>();
        // The test never updates the host itself, so log lines can come from another thread while
        // this one runs; hence the lock around the list.
        using var host = NetServerHost.Start(0, log: line => { lock (serverLog) serverLog.Add(line); });
        var settings = new NetSettings { Port = host.Port };
        // A fixed seed repeats the sequence of draws, but the number of passes still depends on
        // timing, so two runs need not send the same traffic.
        var random = new Random(1234);
        using var junkSocket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var serverEndPoint = new IPEndPoint(IPAddress.Loopback, host.Port);

        var honest = Enumerable.Range(1, 3).Select(i => Honest($"honest{i}")).ToList();
        foreach (var player in honest) player.Client.Connect(settings);
        Pump(honest, [], () => honest.All(p => p.Client.IsConnected));
        // The room needs space for the three players, four offenders at a time and the newcomer at
        // the end.
        honest[0].Client.CreateRoom("arena", new RoomOptions { MaxPlayers = 32 });
        Pump(honest, [], () => honest[0].Client.InRoom);
        foreach (var player in honest.Skip(1)) player.Client.JoinRoom("arena");
        // Waits until each player sees all three. An event raised before the last one joined would
        // be missing from that player's list, and its numbers would not start at 0.
        Pump(honest, [], () => honest.All(p => p.Client.CurrentRoom?.PlayerCount == 3));

        var offenders = new List<(RawPeer Peer, Offence Offence, bool Committed)>();
        var verdicts = new List<(Offence Offence, string? Reason)>();
        var sent = 0;
        var next = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < FloodTime)
        {
            // Honest traffic: one event each per pass, to all.
            foreach (var player in honest) player.Client.RaiseEvent(8, [player.Client.NickName, sent], ReceiverGroup.All);
            // Events carry the value from before the increment, so after N passes each sender has
            // used 0 to N - 1, and each player should hold 3 * N events, its own included.
            sent++;

            // Keep four offenders at work; each one is replaced once the server throws it out.
            while (offenders.Count < 4)
            {
                var peer = new RawPeer(new LiteNetClientTransport("127.0.0.1", host.Port));
                peer.Connect(nick: $"offender{next}");
                // The index wraps around the eight entries: peer 7 commits the last offence and
                // peer 8 starts again with the first.
                offenders.Add((peer, Offences[next++ % Offences.Length], false));
            }
            // Runs backwards because RemoveAt shifts the later entries down, which would make a
            // forward loop skip one.
            for (var i = offenders.Count - 1; i >= 0; i--)
            {
                var (peer, offence, committed) = offenders[i];
                peer.Poll();
                if (peer.Connected && !committed)
                {
                    peer.Send(new JoinRoomMessage("arena"));
                    offence.Commit(peer, random);
                    // The list holds value tuples, so the changed copy must be written back;
                    // otherwise the peer would commit its offence again on the next pass.
                    offenders[i] = (peer, offence, true);
                }
                else if (!peer.Connected && peer.DisconnectReason != null)
                {
                    // A peer that is not connected and has no reason is still connecting, and is
                    // left in the list.
                    verdicts.Add((offence, peer.DisconnectReason));
                    peer.Dispose();
                    offenders.RemoveAt(i);
                }
            }

            // Unconnected garbage and garbage connection requests straight at the socket.
            var junk = new byte[random.Next(1, 600)];
            random.NextBytes(junk);
            junkSocket.SendTo(junk, serverEndPoint);

            foreach (var player in honest) player.Client.Service();
            // Keeps each player to about 100 events a second at most, below the 200 messages that
            // would get it disconnected for its rate.
            Thread.Sleep(10);
        }
        // The test is for equality, so a duplicated event makes this time out just as a lost one
        // does.
        Pump(honest, offenders.Select(o => o.Peer).ToList(), () => honest.All(p => p.Events.Count == 3 * sent));

        foreach (var player in honest)
        {
            Assert.Null(player.Disconnect);
            Assert.True(player.Client.IsConnected);
            // Compares whole lists, so the players must also agree on how the events of different
            // senders interleave.
            Assert.Equal(honest[0].Events, player.Events);
            foreach (var sender in honest)
            {
                var numbers = player.Events.Where(e => e.Sender == sender.Client.NickName).Select(e => e.Number);
                // Matching against 0 to sent - 1 rules out gaps, repeats and reordering for this
                // sender.
                Assert.Equal(Enumerable.Range(0, sent), numbers);
            }
        }
        // Two full rounds of the table, 16 verdicts, show that offenders kept being replaced and
        // judged during the flood.
        Assert.True(verdicts.Count >= 2 * Offences.Length, $"only {verdicts.Count} offenders were judged");
        Assert.All(verdicts, verdict => Assert.StartsWith(verdict.Offence.Reason, verdict.Reason));
        Assert.All(Offences, offence => Assert.Contains(verdicts, v => v.Offence == offence));
        foreach (var (peer, _, _) in offenders) peer.Dispose();

        var newcomer = Honest("newcomer");
        newcomer.Client.Connect(settings);
        Pump([newcomer], [], () => newcomer.Client.IsConnected);
        newcomer.Client.JoinRoom("arena");
        Pump([newcomer], [], () => newcomer.Client.InRoom);
        // Filters by prefix because offenders may still be listed in the room; only the three
        // players must have kept their places.
        Assert.Equal(["honest1", "honest2", "honest3"],
            newcomer.Client.CurrentRoom!.Players.Select(p => p.NickName).Where(n => n.StartsWith("honest", StringComparison.Ordinal)).Order());
    }

    private static FloodPlayer Honest(string name) => new(new NetClient { NickName = name });

    /// <summary>
    /// Checks the condition before each pass, so it returns at once if it already holds, and throws
    /// after ten seconds instead of hanging the run.
    /// </summary>
    private static void Pump(List<FloodPlayer> players, List<RawPeer> peers, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Flood test stalled.");
            foreach (var player in players) player.Client.Service();
            foreach (var peer in peers) peer.Poll();
            Thread.Sleep(1);
        }
    }

    private sealed class FloodPlayer
    {
        public FloodPlayer(NetClient client)
        {
            Client = client;
            // The casts fit the payload raised in the main loop, nickname first and number second.
            client.EventReceived += raised => Events.Add(((string)raised.Data[0]!, (int)raised.Data[1]!));
            client.Disconnected += (cause, reason) => Disconnect = $"{cause}: {reason}";
        }

        public NetClient Client { get; }

        public List<(string Sender, int Number)> Events { get; } = [];

        public string? Disconnect { get; private set; }
    }
}
