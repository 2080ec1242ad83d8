/*
 * Plays one bench client that joins a room, waits until it is full, then streams timestamps as
 * object state and as events. Everything advances through repeated step calls: connect, ask for
 * the room once, spawn the object, then raise events at a fixed rate. Receivers hand each
 * timestamp to the shared recorder, so sender and receiver must read the same machine's stopwatch.
 */
using System.Diagnostics;
using System.Net;
using System.Numerics;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Bench;

/// <summary>A player on the real client API: one networked object streaming state, events to the others.</summary>
internal sealed class BrickfireBenchClient : IBenchClient, INetObjectHost
{
    private readonly NetClient _client;
    private readonly string _room;
    private readonly int _roomSize;
    private readonly LatencyRecorder _recorder;
    private bool _joinAsked;
    private NetView? _view;
    private double _nextEvent;

    public BrickfireBenchClient(int port, IPAddress address, int room, int roomSize, LatencyRecorder recorder, double eventPhase)
    {
        _room = $"bench{room}";
        _roomSize = roomSize;
        _recorder = recorder;
        _nextEvent = eventPhase;
        _client = new NetClient(settings => new LiteNetClientTransport(settings.Host, settings.Port, manualMode: true, address))
        {
            NickName = $"bench{room}", ObjectHost = this, SendRate = CeilingRun.StateRate,
        };
        _client.EventReceived += raised =>
        {
            // Matches only a one-element array holding a long; events of other shapes are ignored.
            if (raised.Data is [long sent]) _recorder.Record(sent, Traffic.Events);
        };
        _client.Connect(new NetSettings { Port = port, SendRate = CeilingRun.StateRate });
    }

    /// <summary>
    /// Turns true once the object is spawned, which needs the whole room present.
    /// </summary>
    public bool Ready => _view != null;

    public void Step(double now)
    {
        // Raised before the service, the event leaves in its flush, as the relay client's leaves at once.
        if (_view != null && now >= _nextEvent)
        {
            // Advances from the due time, not from now, so a late step doesn't shift the phase;
            // overdue events leave one per step.
            _nextEvent += 1.0 / CeilingRun.EventRate;
            _client.RaiseEvent(8, [Stopwatch.GetTimestamp()], ReceiverGroup.Others);
        }
        _client.Service();
        if (_client.IsConnected && !_joinAsked)
        {
            // Set before the call because joining spans several steps, and each would otherwise
            // ask again.
            _joinAsked = true;
            _client.JoinOrCreateRoom(_room, new RoomOptions { MaxPlayers = _roomSize });
        }
        if (_view == null && _client.CurrentRoom?.PlayerCount == _roomSize)
            _view = _client.Instantiate("BenchPlayer", Vector3.Zero, Quaternion.Identity);
    }

    public void Dispose()
    {
        _client.Disconnect();
        _client.Dispose();
    }

    void INetObjectHost.CreateObject(NetView view)
    {
    }

    void INetObjectHost.DestroyObject(NetView view)
    {
    }

    void INetObjectHost.InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info)
    {
    }

    void INetObjectHost.WriteState(NetView view, NetStateWriter stream) => stream.SendNext(Stopwatch.GetTimestamp());

    void INetObjectHost.ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
    {
        // A state whose first value isn't a long is read but not recorded.
        if (stream.ReceiveNext() is long sent) _recorder.Record(sent, Traffic.StateTicks);
    }

    void INetObjectHost.LoadScene(string sceneName)
    {
    }
}
