namespace Brickfire.Net.Transport;

/// <summary>The server's side of the wire: many peers by id. Events come out only inside <see cref="Poll"/>.</summary>
public interface IServerTransport : IDisposable
{
    /// <summary>The port it listens on (the bound one when started on port 0).</summary>
    int Port { get; }

    void Poll(IServerTransportListener listener);

    void Send(int peer, ReadOnlySpan<byte> datagram, NetDelivery delivery);

    void Disconnect(int peer, string reason);

    /// <summary>Bytes sent to a connected peer since it connected, as close to the wire as the transport can count.</summary>
    long SentBytes(int peer);

    /// <summary>Datagrams sent to a connected peer since it connected, each a header's worth of bytes on the wire.</summary>
    long SentDatagrams(int peer);

    /// <summary>Pushes out what was sent since the last flush without waiting for the next network tick.</summary>
    void Flush();
}
