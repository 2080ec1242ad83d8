namespace Brickfire.Net.Transport;

public interface IServerTransportListener
{
    /// <summary>Checks a connection request; returns the reason to refuse it, or null to accept.</summary>
    string? ValidateHello(ReadOnlyMemory<byte> hello);

    void OnPeerConnected(int peer, ReadOnlyMemory<byte> hello);

    /// <summary>The datagram is only valid during the call.</summary>
    void OnReceived(int peer, ReadOnlyMemory<byte> datagram, bool reliable);

    void OnPeerDisconnected(int peer);
}
