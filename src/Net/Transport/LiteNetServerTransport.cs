using System.Collections.Concurrent;
using System.Net;
using System.Text;
using LiteNetLib;

namespace Brickfire.Net.Transport;

/// <summary>
/// The server's UDP endpoint through LiteNetLib; events run inside <see cref="Poll"/>. Each event is handled
/// on its own: whatever one peer's event throws drops that peer only, and the rest of the batch goes on.
/// </summary>
public sealed class LiteNetServerTransport : IServerTransport
{
    /// <summary>Connection requests waiting for the next poll; past this, new ones are refused at once.</summary>
    public const int MaxPendingRequests = 1024;

    /// <summary>IPv4 and UDP headers of every datagram, which LiteNetLib's byte counts leave out.</summary>
    public const int DatagramHeaderBytes = 28;

    private const int LibrarySendPassMs = 15;

    /// <summary>
    /// How long state ticks alone wait for company. Every other client's ticks come in their own datagram, so a
    /// peer in a full room would get one datagram per tick, headers and all; held this long, the ticks of several
    /// senders share one. Copies play ticks a fixed delay behind (two ticks and the trip), which this fits in.
    /// </summary>
    public const int StateHoldMs = 25;
    private const string FaultReason = "The server could not handle a message from you.";
    private static readonly byte[] BusyReason = Encoding.UTF8.GetBytes("The server is busy; try again.");

    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _peers = new();
    private readonly Dictionary<int, byte[]> _hellos = new();
    // What this pass sent each peer, by delivery, until the flush that ends it; the flush visits only the
    // peers sent anything, however many are connected.
    private readonly Dictionary<int, MessageBatch[]> _batches = new();
    private readonly List<NetPeer> _sentTo = [];
    private readonly List<NetPeer> _holding = [];
    // When the oldest state tick now held for each peer came.
    private readonly Dictionary<int, long> _heldSince = new();
    private readonly TimeProvider _time;
    private readonly long _stateHold;
    // Requests arrive on LiteNetLib's thread; they are answered inside Poll like every other event.
    private readonly ConcurrentQueue<ConnectionRequest> _requests = new();
    private byte[]? _accepting;
    private bool _unflushed;
    private IServerTransportListener? _listener;

    public LiteNetServerTransport(IPAddress bind, int port) : this(bind, port, LibrarySendPassMs, StateHoldMs)
    {
    }

    /// <param name="sendPassMs">the period of LiteNetLib's own send pass (resends, acknowledgements, pings)
    /// between flushes; tests stretch it to see what a flush alone delivers</param>
    /// <param name="stateHoldMs">how long state ticks alone wait at a flush for more to share their datagram</param>
    /// <param name="time">the clock the hold is timed on; the system's unless a test drives it</param>
    internal LiteNetServerTransport(IPAddress bind, int port, int sendPassMs, int stateHoldMs, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _stateHold = _time.TimestampFrequency * stateHoldMs / 1000;
        _manager = new NetManager(_events)
        {
            AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 10000, EnableStatistics = true,
            UpdateTime = sendPassMs,
        };
        _events.ConnectionRequestEvent += request =>
        {
            if (_requests.Count < MaxPendingRequests) _requests.Enqueue(request);
            else request.Reject(BusyReason, force: true);
        };
        _events.PeerConnectedEvent += peer =>
        {
            _peers[peer.Id] = peer;
            var hello = _hellos.Remove(peer.Id, out var bytes) ? bytes : _accepting ?? [];
            Guard(peer, listener => listener.OnPeerConnected(peer.Id, hello, peer.Address));
        };
        _events.NetworkReceiveEvent += (peer, reader, _, method) =>
        {
            // What a dropped peer sent before it was dropped may still be in the batch.
            if (peer.ConnectionState != ConnectionState.Connected) return;
            Guard(peer, listener => listener.OnReceived(peer.Id,
                new ReadOnlyMemory<byte>(reader.RawData, reader.Position, reader.AvailableBytes),
                method != DeliveryMethod.Sequenced && method != DeliveryMethod.Unreliable));
        };
        _events.PeerDisconnectedEvent += (peer, _) =>
        {
            _hellos.Remove(peer.Id);
            _batches.Remove(peer.Id);
            _heldSince.Remove(peer.Id);
            if (_peers.Remove(peer.Id)) Guard(peer, listener => listener.OnPeerDisconnected(peer.Id));
        };
        if (!_manager.Start(bind, IPAddress.IPv6Any, port))
            throw new IOException($"Cannot listen on {bind}:{port}.");
    }

    public int Port => _manager.LocalPort;

    /// <summary>Connection requests not answered yet and accepted peers whose connected event has not come.</summary>
    internal int PendingCount => _requests.Count + _hellos.Count;

    public void Poll(IServerTransportListener listener)
    {
        _listener = listener;
        while (_requests.TryDequeue(out var request)) Answer(request, listener);
        _manager.PollEvents();
    }

    public void Send(int peer, ReadOnlySpan<byte> datagram, NetDelivery delivery)
    {
        if (!_peers.TryGetValue(peer, out var netPeer)) return;
        if (!_batches.TryGetValue(peer, out var batches))
            _batches[peer] = batches = [new MessageBatch(), new MessageBatch(), new MessageBatch()];
        if (batches[0].Count + batches[1].Count + batches[2].Count == 0) _sentTo.Add(netPeer);
        if (delivery == NetDelivery.Sequenced && batches[(int)delivery].Count == 0) _heldSince[peer] = _time.GetTimestamp();
        var batch = batches[(int)delivery];
        // A full packet leaves now; a message too big for one goes alone (the reliable channel splits it).
        if (batch.Count > 0 && batch.Length + MessageBatch.FramedLength(datagram.Length)
            > netPeer.GetMaxSinglePacketSize(LiteNetDelivery.Method(delivery)))
            SendBatch(netPeer, batch, delivery);
        batch.Add(datagram);
        _unflushed = true;
    }

    public void Disconnect(int peer, string reason)
    {
        if (!_peers.TryGetValue(peer, out var netPeer)) return;
        SendBatches(netPeer);
        _manager.DisconnectPeer(netPeer, Encoding.UTF8.GetBytes(reason));
    }

    /// <summary>LiteNetLib's count of what left the socket for the peer (its own headers, merged packets,
    /// acknowledgements, pings and resends included) plus the IPv4 and UDP header of each datagram.</summary>
    public long SentBytes(int peer) => _peers.TryGetValue(peer, out var netPeer)
        ? netPeer.Statistics.BytesSent + netPeer.Statistics.PacketsSent * DatagramHeaderBytes
        : 0;

    public long SentDatagrams(int peer) => _peers.TryGetValue(peer, out var netPeer) ? netPeer.Statistics.PacketsSent : 0;

    // Hands each peer's batches to LiteNetLib and wakes its send pass now instead of at its next tick (15 ms by
    // default): it merges the batches of a peer into one datagram, so a pass's sends leave together. Calls,
    // events and pings leave at once and take any held ticks along; ticks alone leave once held long enough.
    public void Flush()
    {
        if (!_unflushed) return;
        var now = _time.GetTimestamp();
        var sent = false;
        foreach (var netPeer in _sentTo)
        {
            if (netPeer.ConnectionState != ConnectionState.Connected || !_batches.TryGetValue(netPeer.Id, out var batches)) continue;
            if (batches[(int)NetDelivery.ReliableOrdered].Count + batches[(int)NetDelivery.Unreliable].Count == 0
                && now - _heldSince.GetValueOrDefault(netPeer.Id, now) < _stateHold)
            {
                _holding.Add(netPeer);
                continue;
            }
            SendBatches(netPeer);
            sent = true;
        }
        _sentTo.Clear();
        _sentTo.AddRange(_holding);
        _holding.Clear();
        _unflushed = _sentTo.Count > 0;
        if (sent) _manager.TriggerUpdate();
    }

    public void Dispose() => _manager.Stop();

    private void SendBatches(NetPeer netPeer)
    {
        if (!_batches.TryGetValue(netPeer.Id, out var batches)) return;
        for (var delivery = 0; delivery < batches.Length; delivery++)
            if (batches[delivery].Count > 0) SendBatch(netPeer, batches[delivery], (NetDelivery)delivery);
    }

    private static void SendBatch(NetPeer netPeer, MessageBatch batch, NetDelivery delivery)
    {
        netPeer.Send(batch.Bytes, LiteNetDelivery.Method(delivery));
        batch.Clear();
    }

    private void Guard(NetPeer peer, Action<IServerTransportListener> handle)
    {
        if (_listener is not { } listener) return;
        try
        {
            handle(listener);
        }
        catch (Exception exception)
        {
            _manager.DisconnectPeer(peer, Encoding.UTF8.GetBytes(FaultReason));
            listener.OnFault(peer.Address, exception);
        }
    }

    // Every request is answered, whatever its bytes: an unanswered one keeps its address and port from
    // connecting again and its state in memory. Refusals are forced (no lingering peer); a client asks again
    // on its own until its attempts run out.
    private void Answer(ConnectionRequest request, IServerTransportListener listener)
    {
        var address = request.RemoteEndPoint.Address;
        string? refusal;
        byte[] hello = [];
        try
        {
            hello = request.Data.GetRemainingBytes();
            refusal = listener.ValidateHello(hello, address);
        }
        catch (Exception exception)
        {
            refusal = FaultReason;
            listener.OnFault(address, exception);
        }
        if (refusal != null)
        {
            request.Reject(Encoding.UTF8.GetBytes(refusal), force: true);
            return;
        }
        // The connected event may fire inside Accept or at a later poll; either way it finds the hello.
        _accepting = hello;
        var peer = request.Accept();
        _accepting = null;
        if (!_peers.ContainsKey(peer.Id)) _hellos[peer.Id] = hello;
    }
}
