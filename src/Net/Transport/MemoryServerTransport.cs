/*
 * Forms the server end of the in-memory network. Poll runs the work clients have queued on the
 * shared ServerInbox, and a queued connect is what enters a client in the shared Clients table.
 * Send and Disconnect look the peer up there and queue callbacks that run at that client's next
 * Poll.
 */
namespace Brickfire.Net.Transport;

public sealed class MemoryServerTransport : IServerTransport
{
    private readonly MemoryNetwork _network;

    internal MemoryServerTransport(MemoryNetwork network) => _network = network;

    public int Port => 0;

    public void Poll(IServerTransportListener listener)
    {
        while (_network.ServerInbox.TryDequeue(out var work)) work(listener);
    }

    public void Send(int peer, ReadOnlySpan<byte> datagram, NetDelivery delivery)
    {
        if (!_network.Clients.TryGetValue(peer, out var client)) return;
        // Counted when queued, not when the client polls, so SentBytes and SentDatagrams include
        // datagrams still waiting in the Inbox.
        client.BytesReceived += datagram.Length;
        client.DatagramsReceived++;
        var copy = datagram.ToArray();
        client.Inbox.Enqueue(listener => listener.OnReceived(copy));
    }

    public void Disconnect(int peer, string reason)
    {
        if (!_network.Clients.TryRemove(peer, out var client)) return;
        client.Inbox.Enqueue(listener => listener.OnDisconnected(NetDisconnectCause.ServerDisconnect, reason));
        _network.ServerInbox.Enqueue(listener => listener.OnPeerDisconnected(peer));
    }

    // No headers in memory: only the datagrams count.
    public long SentBytes(int peer) => _network.Clients.TryGetValue(peer, out var client) ? client.BytesReceived : 0;

    public long SentDatagrams(int peer) => _network.Clients.TryGetValue(peer, out var client) ? client.DatagramsReceived : 0;

    public void Flush()
    {
    }

    public void Dispose()
    {
        // Keys on a ConcurrentDictionary is a snapshot, so Disconnect can remove entries during
        // the loop.
        foreach (var peer in _network.Clients.Keys) Disconnect(peer, "Server stopped");
    }
}
