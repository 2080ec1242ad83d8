/*
 * Encodes a message into a reused buffer, then passes the bytes to the transport and the stats
 * peer by peer.
 */
using System.Buffers;
using Brickfire.Net.Protocol;
using Brickfire.Net.Server.Peers;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server;

/// <summary>Encodes each outgoing message once and sends the same bytes to every receiver.</summary>
internal sealed class MessageSender(IServerTransport transport, ServerStats stats)
{
    /// <summary>
    /// Shared by every send, so calls must not overlap; it grows past 1024 bytes when needed.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);

    public void Send(ServerPeer peer, INetMessage message) => Send([peer], message);

    public void Send(IEnumerable<ServerPeer> peers, INetMessage message)
    {
        _buffer.Clear();
        MessageCodec.Encode(message, _buffer);
        // Taken after encoding, because growth moves the bytes to a new array.
        var datagram = _buffer.WrittenSpan;
        foreach (var peer in peers)
        {
            transport.Send(peer.Id, datagram, message.Delivery);
            stats.CountOut(message.Kind, datagram.Length);
        }
    }
}
