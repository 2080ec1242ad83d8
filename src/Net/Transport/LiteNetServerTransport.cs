using System.Collections.Concurrent;
using System.Net;
using System.Text;
using LiteNetLib;

namespace Brickfire.Net.Transport;

/// <summary>The server's UDP endpoint through LiteNetLib; events run inside <see cref="Poll"/>.</summary>
public sealed class LiteNetServerTransport : IServerTransport
{
    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _peers = new();
    private readonly Dictionary<int, byte[]> _hellos = new();
    // Requests arrive on LiteNetLib's thread; they are answered inside Poll like every other event.
    private readonly ConcurrentQueue<ConnectionRequest> _requests = new();
    private byte[]? _accepting;
    private bool _unflushed;
    private IServerTransportListener? _listener;

    public LiteNetServerTransport(IPAddress bind, int port)
    {
        _manager = new NetManager(_events)
        {
            AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 10000,
        };
        _events.ConnectionRequestEvent += _requests.Enqueue;
        _events.PeerConnectedEvent += peer =>
        {
            _peers[peer.Id] = peer;
            var hello = _hellos.Remove(peer.Id, out var bytes) ? bytes : _accepting ?? [];
            _listener?.OnPeerConnected(peer.Id, hello);
        };
        _events.NetworkReceiveEvent += (peer, reader, _, method) => _listener?.OnReceived(peer.Id,
            new ReadOnlyMemory<byte>(reader.RawData, reader.Position, reader.AvailableBytes),
            method != DeliveryMethod.Sequenced && method != DeliveryMethod.Unreliable);
        _events.PeerDisconnectedEvent += (peer, _) =>
        {
            if (_peers.Remove(peer.Id)) _listener?.OnPeerDisconnected(peer.Id);
        };
        if (!_manager.Start(bind, IPAddress.IPv6Any, port))
            throw new IOException($"Cannot listen on {bind}:{port}.");
    }

    public int Port => _manager.LocalPort;

    public void Poll(IServerTransportListener listener)
    {
        _listener = listener;
        while (_requests.TryDequeue(out var request)) Answer(request, listener);
        _manager.PollEvents();
    }

    public void Send(int peer, ReadOnlySpan<byte> datagram, bool reliable)
    {
        if (!_peers.TryGetValue(peer, out var netPeer)) return;
        netPeer.Send(datagram, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
        _unflushed = true;
    }

    public void Disconnect(int peer, string reason)
    {
        if (_peers.TryGetValue(peer, out var netPeer)) _manager.DisconnectPeer(netPeer, Encoding.UTF8.GetBytes(reason));
    }

    // Wakes LiteNetLib's send pass now instead of at its next tick (15 ms by default).
    public void Flush()
    {
        if (!_unflushed) return;
        _unflushed = false;
        _manager.TriggerUpdate();
    }

    public void Dispose() => _manager.Stop();

    private void Answer(ConnectionRequest request, IServerTransportListener listener)
    {
        var hello = request.Data.GetRemainingBytes();
        var refusal = listener.ValidateHello(hello);
        if (refusal != null)
        {
            request.Reject(Encoding.UTF8.GetBytes(refusal));
            return;
        }
        // The connected event may fire inside Accept or at a later poll; either way it finds the hello.
        _accepting = hello;
        var peer = request.Accept();
        _accepting = null;
        if (!_peers.ContainsKey(peer.Id)) _hellos[peer.Id] = hello;
    }
}
