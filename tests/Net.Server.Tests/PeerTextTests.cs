/*
 * Sends hand-made protocol messages and raw bytes to a NetServer over an in-memory network, then
 * checks what other peers receive and what the server logs. Messages are handled only when Pump or
 * Update runs. The log list and the fake clock belong to the test instance, and xUnit makes a new
 * one for each test, so peer numbers and log intervals start afresh.
 */
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

/// <summary>Text from peers: no control characters get through, and the log shows it quoted and escaped, a line per
/// address and interval.</summary>
public class PeerTextTests
{
    private readonly MemoryNetwork _network = new();
    private readonly NetServer _server;
    private readonly List<string> _log = [];
    private readonly FakeTimeProvider _time = new();

    public PeerTextTests()
    {
        _server = new NetServer(_network.CreateServer(), log: _log.Add, time: _time);
        _time.Advance(TimeSpan.FromSeconds(100));
    }

    private RawPeer Connect(string nick) => RawPeer.Joined(_network, _server, nick);

    private void Pump(params RawPeer[] peers) => RawPeer.Pump(_server, peers);

    [Fact]
    public void Names_room_names_payloads_and_properties_reach_the_others_without_control_characters()
    {
        // Only the line break and the escape character are removed; the printable rest stays,
        // which gives "Guest-1[2J" below.
        var sender = Connect("Guest\n-1\u001b[2J");
        // The room is stored under the cleaned name, so the other peer can join it as plain
        // "arena".
        sender.Send(new CreateRoomMessage("arena\r\n", new RoomOptions(), JoinIfExists: false));
        var other = Connect("Guest-2");
        other.Send(new JoinRoomMessage("arena"));
        Pump(sender, other);
        // Strings inside nested arrays are cleaned too, and below it is property keys as well as
        // values, including the line separator and the direction override.
        sender.Send(new RaiseEventMessage(8, ["hello\nKILL killer=x", new[] { "a\u0007b" }], ReceiverGroup.Others, []));
        sender.Send(new SetPlayerPropertiesMessage(1, new Dictionary<string, object?> { ["clan\t"] = "red\u2028team\u202e" }));
        sender.Send(new SetNickNameMessage("Renamed\u0000"));
        Pump(sender, other);

        var joined = Assert.Single(other.Received.OfType<JoinedRoomMessage>());
        Assert.Equal("arena", joined.Name);
        Assert.Contains(joined.Players, player => player.NickName == "Guest-1[2J");
        var raised = Assert.Single(other.Received.OfType<EventFromMessage>());
        Assert.Equal("helloKILL killer=x", raised.Data[0]);
        Assert.Equal(new[] { "ab" }, raised.Data[1]);
        var changed = Assert.Single(other.Received.OfType<PlayerPropertiesChangedMessage>());
        Assert.Equal("redteam", changed.Properties["clan"]);
        Assert.Equal("Renamed", _server.Peers.Single(peer => peer.Actor == 1).NickName);
    }

    [Fact]
    public void A_kicked_peer_is_logged_with_its_name_quoted_and_escaped()
    {
        var peer = Connect("a\"b\\c\u200bd");
        peer.SendBytes([0x7f]);
        Pump(peer);

        // Quote and backslash get a backslash in front, and the invisible character is shown by
        // its code. The byte 0x7f appears as kind 127.
        Assert.Equal(["Disconnecting peer 1 \"a\\\"b\\\\c\\u200bd\" from 127.0.0.1: Protocol error: Unknown message kind 127."], _log);
    }

    [Fact]
    public void Bad_hellos_from_one_address_are_logged_once_an_interval_with_a_count()
    {
        byte[] lyingHello = [(byte)MessageKind.Hello, 0x01, 0xdb, 0xff, 0xff, 0xff, 0xff];
        for (var i = 0; i < 50; i++)
        {
            var peer = new RawPeer(_network.CreateClient());
            peer.ConnectWith(lyingHello);
            Pump(peer);
            // Each refused peer is told the reason, even when the log only counts the refusal.
            Assert.StartsWith("Malformed hello: ", peer.DisconnectReason);
        }
        // Another kind of offence from the same address in the same interval still gets its own line.
        var kicked = Connect("kicked");
        kicked.SendBytes([0x7f]);
        Pump(kicked);
        // Fifty refusals leave one line now and 49 pending. Refused connections use up peer
        // numbers, so the kicked peer is number 51.
        Assert.Equal(["Refusing a connection from 127.0.0.1: Malformed hello: Length or count exceeds the message.",
            "Disconnecting peer 51 \"kicked\" from 127.0.0.1: Protocol error: Unknown message kind 127."], _log);

        _time.Advance(TimeSpan.FromSeconds(ServerLimits.OffenceLogInterval));
        // This update comes after the interval has ended and before the next bad hello, so the
        // count stands ahead of the new line.
        _server.Update();
        var peerAfter = new RawPeer(_network.CreateClient());
        peerAfter.ConnectWith(lyingHello);
        Pump(peerAfter);

        // Two lines from before, the count and the new refusal make four. The kick happened once,
        // so it has no repeats to report.
        Assert.Equal(4, _log.Count);
        Assert.Equal("49 more refused connections from 127.0.0.1 in 10 s", _log[2]);
        Assert.Equal(_log[0], _log[3]);
    }
}
