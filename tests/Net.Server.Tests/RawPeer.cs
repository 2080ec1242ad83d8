using System.Net;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>A connection that sends whatever bytes a test likes, bypassing the client's own checks.</summary>
internal sealed class RawPeer(IClientTransport transport) : IClientTransportListener, IDisposable
{
    public List<INetMessage> Received { get; } = [];

    public bool Connected { get; private set; }

    public string? DisconnectReason { get; private set; }

    public NetDisconnectCause Cause { get; private set; }

    public void Connect(int version = NetProtocol.Version, string nick = "raw") =>
        ConnectWith(MessageCodec.Encode(new HelloMessage(version, nick, "raw-user")));

    public void ConnectWith(byte[] hello)
    {
        DisconnectReason = null;
        transport.Connect(hello);
    }

    public void Send(INetMessage message) => SendBytes(MessageCodec.Encode(message), message.Delivery);

    public void SendBytes(byte[] datagram, NetDelivery delivery = NetDelivery.ReliableOrdered)
    {
        transport.Send(datagram, delivery);
        transport.Flush();
    }

    public void Poll() => transport.Poll(this);

    public void OnConnected() => Connected = true;

    public void OnReceived(ReadOnlyMemory<byte> datagram) => Received.Add(MessageCodec.Decode(datagram));

    public void OnDisconnected(NetDisconnectCause cause, string reason)
    {
        Connected = false;
        Cause = cause;
        DisconnectReason = reason;
    }

    public void Dispose() => transport.Dispose();

    /// <summary>A peer of the in-memory network, connected (hello sent and answered) to the server.</summary>
    public static RawPeer Joined(MemoryNetwork network, NetServer server, string nick = "raw",
        int version = NetProtocol.Version, IPAddress? address = null)
    {
        var peer = new RawPeer(network.CreateClient(address));
        peer.Connect(version, nick);
        Pump(server, peer);
        return peer;
    }

    /// <summary>A few rounds of the server's update and the peers' polls: enough for a request and its answer.</summary>
    public static void Pump(NetServer server, params RawPeer[] peers)
    {
        for (var i = 0; i < 3; i++)
        {
            server.Update();
            foreach (var peer in peers) peer.Poll();
        }
    }
}
