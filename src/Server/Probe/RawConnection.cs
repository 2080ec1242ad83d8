/*
 * Acts as both owner and listener of a client transport, passing bytes on unaltered and noting how
 * the connection fares. Poll must be called repeatedly, since it is what hands this object to the
 * transport to receive callbacks.
 */
using Brickfire.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Server.Probe;

/// <summary>A connection that sends whatever bytes the hostile probe likes, past the client's own checks.</summary>
internal sealed class RawConnection(string host, int port) : IClientTransportListener, IDisposable
{
    private readonly LiteNetClientTransport _transport = new(host, port, manualMode: true);

    public bool Connected { get; private set; }

    public string? Refusal { get; private set; }

    public void Connect(byte[] hello) => _transport.Connect(hello);

    public void Send(byte[] datagram)
    {
        _transport.Send(datagram, NetDelivery.ReliableOrdered);
        _transport.Flush();
    }

    public void Poll() => _transport.Poll(this);

    public void OnConnected() => Connected = true;

    public void OnReceived(ReadOnlyMemory<byte> datagram)
    {
    }

    /// <summary>
    /// Runs for a refused request and for a later drop alike, so a non-null Refusal means that the
    /// connection has ended, not that it was never accepted.
    /// </summary>
    public void OnDisconnected(NetDisconnectCause cause, string reason)
    {
        Connected = false;
        Refusal = reason;
    }

    public void Dispose() => _transport.Dispose();
}
