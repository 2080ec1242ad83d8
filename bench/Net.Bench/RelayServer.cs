using System.Net;
using LiteNetLib;

namespace Brickfire.Net.Bench;

/// <summary>
/// The ceiling: LiteNetLib passing each datagram to the other members of its group, no decoding,
/// no checks, on the same kind of single polling thread as the real server.
/// </summary>
internal sealed class RelayServer : IDisposable
{
    public const byte JoinMarker = 0xFF;
    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, List<NetPeer>> _groups = new();
    private readonly Dictionary<int, List<NetPeer>> _groupOfPeer = new();
    private readonly Thread _thread;
    private volatile bool _stop;

    public RelayServer()
    {
        _manager = new NetManager(_events) { AutoRecycle = true, IPv6Enabled = false, UpdateTime = 1 };
        _events.ConnectionRequestEvent += request => request.Accept();
        _events.NetworkReceiveEvent += OnReceive;
        _manager.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        _thread = new Thread(Run) { IsBackground = true };
        _thread.Start();
    }

    public int Port => _manager.LocalPort;

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        _manager.Stop();
    }

    private void Run()
    {
        while (!_stop)
        {
            _manager.PollEvents();
            _manager.TriggerUpdate();
            Thread.Sleep(1);
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var data = new ReadOnlySpan<byte>(reader.RawData, reader.Position, reader.AvailableBytes);
        if (data.Length == 5 && data[0] == JoinMarker)
        {
            var groupId = BitConverter.ToInt32(data[1..]);
            if (!_groups.TryGetValue(groupId, out var group)) _groups[groupId] = group = [];
            group.Add(peer);
            _groupOfPeer[peer.Id] = group;
            return;
        }
        if (!_groupOfPeer.TryGetValue(peer.Id, out var members)) return;
        foreach (var member in members)
            if (member != peer) member.Send(data, method);
    }
}
