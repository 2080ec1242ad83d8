/*
 * Forwards each datagram unchanged to the other members of the sender's group, by the delivery
 * method it arrived with. A background thread runs Step through PollLoop, and PollEvents raises
 * the receive events on that same thread, so the group tables and the counter need no lock. A
 * peer's datagrams are dropped until it has sent its join message.
 */
using System.Net;
using Brickfire.Net.Server;
using LiteNetLib;

namespace Brickfire.Net.Bench;

/// <summary>
/// The reference: LiteNetLib passing each datagram to the other members of its group, no decoding, no
/// checks, polled the way the real server's host polls (<see cref="PollLoop"/>) and flushed the way its
/// transport flushes (a send pass woken after anything was sent).
/// </summary>
internal sealed class RelayServer : IDisposable
{
    public const byte JoinMarker = 0xFF;
    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, List<NetPeer>> _groups = new();
    /// <summary>
    /// Maps a peer id to the same list object that _groups holds, so later joins show up for the
    /// earlier members too.
    /// </summary>
    private readonly Dictionary<int, List<NetPeer>> _groupOfPeer = new();
    private readonly Thread _thread;
    private readonly CancellationTokenSource _stop = new();
    private long _received;
    private bool _unflushed;

    public RelayServer()
    {
        _manager = new NetManager(_events) { AutoRecycle = true, IPv6Enabled = false };
        _events.ConnectionRequestEvent += request => request.Accept();
        _events.NetworkReceiveEvent += OnReceive;
        _manager.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        _thread = new Thread(() => PollLoop.Run(Step, _stop.Token)) { IsBackground = true };
        _thread.Start();
    }

    public int Port => _manager.LocalPort;

    public void Dispose()
    {
        // The loop must have ended before the manager stops, or Step could still be polling it.
        _stop.Cancel();
        _thread.Join();
        _manager.Stop();
    }

    private bool Step()
    {
        var received = _received;
        _manager.PollEvents();
        // One wake-up covers everything queued during this poll, rather than one for each
        // datagram.
        if (_unflushed)
        {
            _unflushed = false;
            _manager.TriggerUpdate();
        }
        // Tells PollLoop whether this pass received anything; the count rises only in OnReceive,
        // during PollEvents.
        return _received > received;
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        _received++;
        var data = new ReadOnlySpan<byte>(reader.RawData, reader.Position, reader.AvailableBytes);
        if (data.Length == 5 && data[0] == JoinMarker)
        {
            var groupId = BitConverter.ToInt32(data[1..]);
            if (!_groups.TryGetValue(groupId, out var group)) _groups[groupId] = group = [];
            group.Add(peer);
            _groupOfPeer[peer.Id] = group;
            return;
        }
        // In a group of four, one datagram received becomes three sent.
        if (!_groupOfPeer.TryGetValue(peer.Id, out var members)) return;
        foreach (var member in members)
            if (member != peer) member.Send(data, method);
        _unflushed = true;
    }
}
