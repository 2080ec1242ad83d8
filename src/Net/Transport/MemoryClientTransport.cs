/*
 * Connects a client to an in-process server through queues of callbacks instead of sockets.
 * Connect, Send and Disconnect queue work on the network's ServerInbox, which runs when the server
 * transport polls; what the server answers waits in this client's Inbox until Poll runs it here. A
 * Connect therefore takes a server poll, then a client poll, before OnConnected is heard, and
 * datagrams sent before that server poll are dropped.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Brickfire.Net.Transport;

public sealed class MemoryClientTransport : IClientTransport
{
    private readonly MemoryNetwork _network;
    /// <summary>
    /// Zero means not connected: ids come from incrementing a counter that starts at zero, so the
    /// first peer is 1.
    /// </summary>
    private int _peer;

    internal MemoryClientTransport(MemoryNetwork network, IPAddress address)
    {
        _network = network;
        Address = address;
    }

    /// <summary>The address the server sees this client come from.</summary>
    public IPAddress Address { get; }

    internal long BytesReceived { get; set; }

    internal long DatagramsReceived { get; set; }

    internal ConcurrentQueue<Action<IClientTransportListener>> Inbox { get; } = new();

    public void Connect(ReadOnlySpan<byte> hello)
    {
        // A span cannot be captured by the queued lambda, so its bytes are copied now.
        var helloCopy = hello.ToArray();
        var peer = _network.NextPeerId();
        _network.ServerInbox.Enqueue(listener =>
        {
            var refusal = listener.ValidateHello(helloCopy, Address);
            // A refused client is not registered and keeps peer 0, so a later Send or Disconnect
            // does nothing.
            if (refusal != null)
            {
                Inbox.Enqueue(client => client.OnDisconnected(NetDisconnectCause.Rejected, refusal));
                return;
            }
            _peer = peer;
            _network.Clients[peer] = this;
            listener.OnPeerConnected(peer, helloCopy, Address);
            Inbox.Enqueue(client => client.OnConnected());
        });
    }

    public void Send(ReadOnlySpan<byte> datagram, NetDelivery delivery)
    {
        var peer = _peer;
        if (peer == 0 || !_network.Clients.ContainsKey(peer)) return;
        var copy = datagram.ToArray();
        _network.ServerInbox.Enqueue(listener => listener.OnReceived(peer, copy, delivery == NetDelivery.ReliableOrdered));
    }

    public void Disconnect()
    {
        var peer = _peer;
        _peer = 0;
        // TryRemove succeeds for just one caller, so when the server has already dropped this peer
        // no second pair of notices is queued.
        if (peer == 0 || !_network.Clients.TryRemove(peer, out _)) return;
        _network.ServerInbox.Enqueue(listener => listener.OnPeerDisconnected(peer));
        Inbox.Enqueue(client => client.OnDisconnected(NetDisconnectCause.ClientDisconnect, "Disconnected"));
    }

    public void Poll(IClientTransportListener listener)
    {
        while (Inbox.TryDequeue(out var work)) work(listener);
    }

    public void Flush()
    {
    }

    public void Dispose() => Disconnect();
}
