namespace Brickfire.Net.Transport;

public interface IClientTransportListener
{
    void OnConnected();

    /// <summary>The datagram is only valid during the call.</summary>
    void OnReceived(ReadOnlyMemory<byte> datagram);

    void OnDisconnected(NetDisconnectCause cause, string reason);
}
