using System.Net;

namespace Brickfire.Net.Transport;

public interface IServerTransportListener
{
    /// <summary>Checks a connection request; returns the reason to refuse it, or null to accept.</summary>
    string? ValidateHello(ReadOnlyMemory<byte> hello, IPAddress address);

    void OnPeerConnected(int peer, ReadOnlyMemory<byte> hello, IPAddress address);

    /// <summary>The datagram is only valid during the call.</summary>
    void OnReceived(int peer, ReadOnlyMemory<byte> datagram, bool reliable);

    void OnPeerDisconnected(int peer);

    /// <summary>One of the calls above threw for a peer or a request from <paramref name="address"/>. The transport
    /// has already dropped that peer or refused that request, and goes on with everyone else's events.</summary>
    void OnFault(IPAddress address, Exception exception);
}
