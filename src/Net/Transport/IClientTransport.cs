namespace Brickfire.Net.Transport;

/// <summary>A client's connection to one server. Events come out only inside <see cref="Poll"/>.</summary>
public interface IClientTransport : IDisposable
{
    void Connect(ReadOnlySpan<byte> hello);

    void Send(ReadOnlySpan<byte> datagram, NetDelivery delivery);

    void Disconnect();

    void Poll(IClientTransportListener listener);

    /// <summary>Puts what was sent on the wire now instead of at the next network tick.</summary>
    void Flush();
}
