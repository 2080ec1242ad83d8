/*
 * Drives a server over an in-memory network with raw peers whose address the test chooses. Each
 * test fills one address up to its limit, checks that the next attempt is refused with a text,
 * that another address is unaffected, and that a freed place can be used again. Sent messages take
 * effect only when Pump runs the server, so each check follows a pump or a fresh connection.
 */
using System.Net;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>One address cannot take every connection or every room; what it gives back is free again at once.</summary>
public class AddressLimitTests
{
    private static readonly IPAddress Crowd = IPAddress.Parse("203.0.113.7");
    private static readonly IPAddress Elsewhere = IPAddress.Parse("198.51.100.1");
    private readonly MemoryNetwork _network = new();
    private readonly NetServer _server;

    public AddressLimitTests() => _server = new NetServer(_network.CreateServer());

    private RawPeer Connect(IPAddress address, string nick = "raw") => RawPeer.Joined(_network, _server, nick, address: address);

    private void Pump(params RawPeer[] peers) => RawPeer.Pump(_server, peers);

    [Fact]
    public void Connections_past_the_limit_of_an_address_are_refused_with_the_reason()
    {
        // ToList connects the peers now and keeps them; left lazy, the query would open new
        // connections each time it was enumerated.
        var crowd = Enumerable.Range(0, ServerLimits.MaxConnectionsPerAddress).Select(_ => Connect(Crowd)).ToList();
        Assert.All(crowd, peer => Assert.True(peer.Connected));

        var oneMore = Connect(Crowd);
        Assert.Equal(NetDisconnectCause.Rejected, oneMore.Cause);
        // The number is written out here, as is the 16 in the room test, so changing a limit means
        // changing these texts too.
        Assert.Equal("Too many connections from your address; the limit is 32.", oneMore.DisconnectReason);
        Assert.True(Connect(Elsewhere).Connected);

        crowd[0].Dispose();
        // The server has to run once to notice the closed connection; only then is the place free.
        Pump(crowd[0]);
        Assert.True(Connect(Crowd).Connected);
    }

    [Fact]
    public void Rooms_past_the_limit_of_an_address_are_refused_and_an_emptied_room_frees_its_place()
    {
        // One peer per room plus one more makes 17 connections, well under the limit of 32, so it
        // is the room limit that is met.
        var creators = Enumerable.Range(0, ServerLimits.MaxRoomsPerAddress + 1).Select(_ => Connect(Crowd)).ToList();
        for (var i = 0; i < creators.Count; i++)
        {
            creators[i].Send(new CreateRoomMessage($"room{i}", new RoomOptions(), JoinIfExists: false));
            Pump(creators[i]);
        }
        Assert.Equal(ServerLimits.MaxRoomsPerAddress, _server.Directory.Count);
        // The last creator, with room16, is the one refused. It stays connected, and is used below
        // to join room0.
        var refusal = Assert.IsType<OperationFailedMessage>(creators[^1].Received.Last());
        Assert.Equal((MessageKind.CreateRoom, NetErrorCode.AddressLimit, "Your address holds its maximum of 16 rooms."),
            (refusal.Operation, refusal.Code, refusal.Text));

        // Joining an existing room is not creating one, and another address creates as before.
        creators[^1].Send(new CreateRoomMessage("room0", new RoomOptions(), JoinIfExists: true));
        // The second address makes its room while the first is still full, so the count must be
        // kept per address.
        var other = Connect(Elsewhere);
        other.Send(new CreateRoomMessage("theirs", new RoomOptions(), JoinIfExists: false));
        Pump(creators[^1], other);
        Assert.Contains(creators[^1].Received, m => m is JoinedRoomMessage { Name: "room0" });
        Assert.Contains(other.Received, m => m is JoinedRoomMessage { Name: "theirs" });

        // A room goes the moment its last member does (leaving, or dropped), and its place with it.
        creators[1].Send(new SignalMessage(MessageKind.LeaveRoom));
        // A byte that is no known message kind gets the sender dropped, so room2 empties by a
        // disconnect where room1 empties by a leave.
        creators[2].SendBytes([0x7f]);
        Pump(creators[1], creators[2]);
        Assert.Null(_server.Directory.Find("room1"));
        Assert.Null(_server.Directory.Find("room2"));
        var late = Connect(Crowd);
        // Two of the 16 places are free by now, so this creation succeeds where the seventeenth
        // failed.
        late.Send(new CreateRoomMessage("late", new RoomOptions(), JoinIfExists: false));
        Pump(late);
        Assert.Contains(late.Received, m => m is JoinedRoomMessage { Name: "late" });
    }
}
