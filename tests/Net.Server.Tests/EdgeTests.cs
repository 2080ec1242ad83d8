/*
 * Sends a real server broken, oversized, forbidden or too frequent messages over the in-memory
 * network and checks its answers. Raw peers send what a proper client would hold back, and Pump
 * lets server and peers exchange what is queued before the asserts read it. Serious offences end
 * the connection with an exact reason, lesser ones only bring a notice, and in both cases the
 * others in the room carry on.
 */
using System.Numerics;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

/// <summary>What the server does with clients that break the rules.</summary>
public class EdgeTests
{
    private readonly MemoryNetwork _network = new();
    private readonly NetServer _server;
    private readonly List<string> _serverLog = [];

    // Stands still unless a test moves it, however slow the machine.
    private readonly FakeTimeProvider _time = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own network,
    /// clock and empty server.
    /// </summary>
    public EdgeTests() =>
        _server = new NetServer(_network.CreateServer(), log: _serverLog.Add, time: _time);

    private RawPeer Raw(int version = NetProtocol.Version) => RawPeer.Joined(_network, _server, version: version);

    private void Pump(params RawPeer[] peers) => RawPeer.Pump(_server, peers);

    /// <summary>
    /// The first peer through here creates the room and becomes actor 1, a number the expected
    /// messages below rely on. The assert stops a failed join from passing for a refusal later.
    /// </summary>
    private RawPeer InRoom()
    {
        var peer = Raw();
        peer.Send(new CreateRoomMessage("room", new RoomOptions(), JoinIfExists: true));
        Pump(peer);
        Assert.Contains(peer.Received, m => m is JoinedRoomMessage);
        return peer;
    }

    [Fact]
    public void A_client_of_another_protocol_version_is_refused_with_the_reason()
    {
        // No Pump follows, because the refusal has already arrived when Raw returns.
        var peer = Raw(version: 99);
        Assert.False(peer.Connected);
        Assert.Equal(NetDisconnectCause.Rejected, peer.Cause);
        Assert.Equal($"Protocol version 99 is not supported; this server speaks version {NetProtocol.Version}.", peer.DisconnectReason);
    }

    /// <summary>
    /// The rows are written for an offender who is actor 1, and aim at one rule at a time. View id
    /// 2001 does belong to owner 2, so the first row fails only because actor 1 sent it; id 5 names
    /// the right owner but lies outside that owner's range.
    /// </summary>
    public static TheoryData<string, INetMessage, string> Violations => new()
    {
        { "object for another owner", new InstantiateMessage(new CreationData(2001, 2, 1, "Player", Vector3.Zero, Quaternion.Identity, [])),
            "Protocol error: Actor 1 created an object for owner 2." },
        { "view id outside the owner's range", new InstantiateMessage(new CreationData(5, 1, 1, "Player", Vector3.Zero, Quaternion.Identity, [])),
            "Protocol error: View id 5 does not belong to owner 1." },
        { "empty template", new InstantiateMessage(new CreationData(1001, 1, 1, "", Vector3.Zero, Quaternion.Identity, [])),
            "Protocol error: Template name must be 1 to 64 characters." },
        { "too many event targets", new RaiseEventMessage(1, [], ReceiverGroup.All, Enumerable.Range(1, 40).ToArray()),
            "Protocol error: An event names 40 targets." },
        { "server message from a client", new ActorMessage(MessageKind.MasterSwitched, 1),
            "Protocol error: MasterSwitched is a server message." },
        { "second hello", new HelloMessage(1, "again", "x"), "Protocol error: Hello sent twice." },
    };

    [Theory]
    [MemberData(nameof(Violations))]
    public void A_rule_breaker_is_disconnected_with_a_reason_and_the_room_goes_on(string what, INetMessage message, string reason)
    {
        var offender = InRoom();
        var honest = Raw();
        honest.Send(new JoinRoomMessage("room"));
        Pump(offender, honest);

        offender.Send(message);
        Pump(offender, honest);

        Assert.True(!offender.Connected, what);
        Assert.Equal(reason, offender.DisconnectReason);
        // The honest peer must hear of the departure as an ordinary leave of actor 1, while its
        // own connection stays up.
        Assert.Contains(honest.Received, m => m is ActorMessage { Kind: MessageKind.PlayerLeft, Actor: 1 });
        Assert.True(honest.Connected);
    }

    /// <summary>
    /// A datagram has to decode exactly: "truncated" keeps only the first six bytes of a valid
    /// event, and "trailing bytes" adds one byte to a complete ping.
    /// </summary>
    public static TheoryData<string, byte[]> BadDatagrams => new()
    {
        { "empty", [] },
        { "unknown kind", [0x7f] },
        { "truncated", MessageCodec.Encode(new RaiseEventMessage(8, ["hello"], ReceiverGroup.All, []))[..6] },
        { "trailing bytes", [.. MessageCodec.Encode(new PingMessage(1)), 0x01] },
        { "bad receiver group", [(byte)MessageKind.RaiseEvent, 0x01, 0x90, 0x09, 0x90] },
        { "lying array header", [(byte)MessageKind.RaiseEvent, 0x01, 0xdd, 0x7f, 0xff, 0xff, 0xff] },
        { "unknown value tag", [(byte)MessageKind.RaiseEvent, 0x01, 0x91, 0x63, 0xc0, 0x01, 0x90] },
    };

    [Theory]
    [MemberData(nameof(BadDatagrams))]
    public void A_malformed_datagram_disconnects_its_sender_with_a_reason(string what, byte[] datagram)
    {
        var offender = InRoom();
        offender.SendBytes(datagram);
        Pump(offender);

        Assert.False(offender.Connected, what);
        Assert.StartsWith("Protocol error: ", offender.DisconnectReason);
        // The offender was alone, so the room disappears with him.
        Assert.Equal(0, _server.Directory.Count);
    }

    [Fact]
    public void An_oversize_message_is_refused_by_the_client_and_disconnects_a_raw_sender()
    {
        var client = new NetClient(_ => _network.CreateClient());
        client.Connect(new NetSettings());
        // Connecting takes several exchanges, so client and server take turns before a room is
        // requested, and again before the event is raised.
        for (var i = 0; i < 3; i++) { client.Service(); _server.Update(); }
        client.CreateRoom("big", new RoomOptions());
        for (var i = 0; i < 3; i++) { client.Service(); _server.Update(); }
        // The client checks the size itself and throws, so this message never tests the server's
        // limit; the raw peer below does.
        Assert.Throws<Codec.NetCodecException>(() => client.RaiseEvent(1, [new byte[9000]], ReceiverGroup.All));

        var raw = InRoom();
        raw.Send(new RaiseEventMessage(1, [new byte[9000]], ReceiverGroup.All, []));
        Pump(raw);
        // The reason is matched at both ends only, since the encoded size in the middle is
        // somewhat more than the 9000 bytes of payload.
        Assert.StartsWith("Message of ", raw.DisconnectReason);
        Assert.EndsWith("bytes exceeds the limit of 8192.", raw.DisconnectReason);
    }

    [Fact]
    public void Over_rate_messages_are_dropped_with_a_notice_and_a_flood_disconnects()
    {
        var peer = Raw();
        // A full bucket; no tokens refill while the burst is handled.
        _time.Advance(TimeSpan.FromSeconds(10));
        for (var i = 0; i < 250; i++) peer.Send(new PingMessage(i));
        Pump(peer);
        Assert.True(peer.Connected);
        // Of 250 pings, 200 use up the bucket and 50 are dropped, yet the sender gets one notice
        // rather than 50.
        Assert.Equal(200, peer.Received.Count(m => m is PongMessage));
        Assert.Single(peer.Received, m => m is OperationFailedMessage { Code: NetErrorCode.RateLimited });

        // The clock has not moved, so the bucket is still empty and these pings are over the rate
        // too. Fifty dropped messages were tolerated; up to 250 in all are not.
        for (var i = 0; i < 200; i++) peer.Send(new PingMessage(i));
        Pump(peer);
        Assert.False(peer.Connected);
        Assert.Equal("More than 200 messages per second.", peer.DisconnectReason);
    }

    [Fact]
    public void Destroying_or_streaming_for_someone_elses_object_does_nothing()
    {
        var owner = InRoom();
        var other = Raw();
        other.Send(new JoinRoomMessage("room"));
        // View id 1001 is in actor 1's range, so this creation is valid and leaves one object for
        // the other peer to go after.
        owner.Send(new InstantiateMessage(new CreationData(1001, 1, 1, "Player", Vector3.Zero, Quaternion.Identity, [])));
        Pump(owner, other);

        other.Send(new DestroyMessage(1001));
        other.Send(new StateMessage(1001, 0, [1, 2, 3]));
        other.Send(new SignalMessage(MessageKind.DestroyAll));
        Pump(owner, other);

        Assert.DoesNotContain(owner.Received, m => m is DestroyedMessage or StateFromMessage or ActorMessage { Kind: MessageKind.DestroyedAll });
        // Three attempts bring only two refusals, so one of them is ignored without this notice.
        Assert.Equal(2, other.Received.Count(m => m is OperationFailedMessage { Code: NetErrorCode.NotAllowed }));
        Assert.Equal(1, _server.Directory.Find("room")!.ObjectCount);
    }
}
