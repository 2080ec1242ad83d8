using System.Net;
using System.Text;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Brickfire.Net.Transport;

/// <summary>
/// UDP through LiteNetLib: reliable ordered for control and calls, sequenced for state streams.
/// Network events wait in LiteNetLib's queue until <see cref="Poll"/> runs them on the caller's thread.
/// </summary>
public sealed class LiteNetClientTransport : IClientTransport
{
    private readonly string _host;
    private readonly int _port;
    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private IClientTransportListener? _listener;
    private NetPeer? _peer;
    private readonly bool _manualMode;
    private readonly IPAddress _localAddress;
    private readonly System.Diagnostics.Stopwatch _sinceUpdate = new();
    private bool _connectedReported;
    private bool _unflushed;
    private readonly List<ReadOnlyMemory<byte>> _received = [];

    /// <param name="manualMode">No LiteNetLib threads: all network work happens inside <see cref="Poll"/>
    /// (for load tools that run hundreds of clients).</param>
    /// <param name="localAddress">the address to send from (any when null); load tools spread their clients
    /// over loopback addresses as players come from many hosts</param>
    public LiteNetClientTransport(string host, int port, bool manualMode = false, IPAddress? localAddress = null)
    {
        _host = host;
        _port = port;
        _manualMode = manualMode;
        _localAddress = localAddress ?? IPAddress.Any;
        _manager = new NetManager(_events) { AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 10000 };
        _events.PeerConnectedEvent += _ => { _connectedReported = true; _listener?.OnConnected(); };
        _events.NetworkReceiveEvent += (_, reader, _, _) =>
            Receive(new ReadOnlyMemory<byte>(reader.RawData, reader.Position, reader.AvailableBytes));
        _events.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
    }

    public void Connect(ReadOnlySpan<byte> hello)
    {
        if (!_manager.IsRunning)
        {
            if (_manualMode) _manager.StartInManualMode(_localAddress, IPAddress.IPv6Any, 0);
            else _manager.Start(_localAddress, IPAddress.IPv6Any, 0);
            _sinceUpdate.Restart();
        }
        var writer = new NetDataWriter();
        writer.Put(hello.ToArray());
        _peer = _manager.Connect(_host, _port, writer);
        _connectedReported = false;
    }

    public void Send(ReadOnlySpan<byte> datagram, NetDelivery delivery)
    {
        if (_peer is not { ConnectionState: ConnectionState.Connected } peer) return;
        peer.Send(datagram, LiteNetDelivery.Method(delivery));
        _unflushed = true;
    }

    public void Disconnect()
    {
        if (_peer != null) _manager.DisconnectPeer(_peer);
    }

    public void Poll(IClientTransportListener listener)
    {
        _listener = listener;
        if (_manualMode) Update();
        _manager.PollEvents();
    }

    // Without this, sends wait for LiteNetLib's next tick (its update period, 15 ms by default).
    public void Flush()
    {
        if (!_unflushed) return;
        _unflushed = false;
        if (_manualMode) Update();
        else _manager.TriggerUpdate();
    }

    private void Update()
    {
        if (!_manager.IsRunning) return;
        _manager.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
        _sinceUpdate.Restart();
    }

    public void Dispose() => _manager.Stop();

    // The server batches what it sends in a pass (MessageBatch); a broken batch ends the connection.
    private void Receive(ReadOnlyMemory<byte> batch)
    {
        _received.Clear();
        var whole = MessageBatch.TrySplit(batch, _received);
        foreach (var message in _received) _listener?.OnReceived(message);
        if (whole || _peer == null) return;
        _manager.DisconnectPeer(_peer);
        _peer = null;
        _listener?.OnDisconnected(NetDisconnectCause.ProtocolError, "The server sent a broken batch of messages.");
    }

    private void OnDisconnected(DisconnectInfo info)
    {
        _peer = null;
        var reason = info.AdditionalData.AvailableBytes > 0
            ? Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytes())
            : info.Reason.ToString();
        var cause = info.Reason switch
        {
            DisconnectReason.ConnectionRejected => NetDisconnectCause.Rejected,
            DisconnectReason.Timeout => NetDisconnectCause.Timeout,
            DisconnectReason.RemoteConnectionClose => NetDisconnectCause.ServerDisconnect,
            DisconnectReason.DisconnectPeerCalled => NetDisconnectCause.ClientDisconnect,
            _ when !_connectedReported => NetDisconnectCause.ConnectFailed,
            _ => NetDisconnectCause.ServerDisconnect,
        };
        _listener?.OnDisconnected(cause, reason);
    }
}
