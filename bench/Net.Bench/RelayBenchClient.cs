/*
 * Simulates one player of the relay on a LiteNetLib manager in manual mode, so network work
 * happens only when Step is called. Connecting triggers the join message, and until then Step
 * sends nothing. After that Step sends states and events on separate schedules, each carrying its
 * send time, and the receive handler turns the time in arriving datagrams into a latency.
 */
using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Brickfire.Net.Bench;

/// <summary>A player of the bare relay: the same datagram rates, raw timestamps as payload.</summary>
internal sealed class RelayBenchClient : IBenchClient
{
    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;
    private readonly Stopwatch _sinceUpdate = Stopwatch.StartNew();
    private readonly byte[] _datagram = new byte[20];
    private NetPeer? _peer;
    private bool _joined;
    private double _nextState;
    private double _nextEvent;

    public RelayBenchClient(int port, IPAddress address, int room, LatencyRecorder recorder, double eventPhase)
    {
        _manager = new NetManager(_events) { AutoRecycle = true, IPv6Enabled = false };
        _events.PeerConnectedEvent += peer =>
        {
            peer.Send([RelayServer.JoinMarker, .. BitConverter.GetBytes(room)], DeliveryMethod.ReliableOrdered);
            _joined = true;
        };
        _events.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            // Nine bytes are the kind byte plus the 8-byte timestamp that Send writes; shorter
            // messages are not recorded.
            if (reader.AvailableBytes >= 9)
                recorder.Record(BitConverter.ToInt64(reader.RawData, reader.Position + 1), reader.RawData[reader.Position] == 1 ? Traffic.Events : Traffic.StateTicks);
        };
        _manager.StartInManualMode(address, IPAddress.IPv6Any, 0);
        _peer = _manager.Connect("127.0.0.1", port, "");
        _nextEvent = eventPhase;
    }

    public bool Ready => _joined;

    public void Step(double now)
    {
        _manager.ManualUpdate((float)_sinceUpdate.Elapsed.TotalMilliseconds);
        _sinceUpdate.Restart();
        _manager.PollEvents();
        if (!_joined || _peer == null) return;
        var sent = false;
        if (now >= _nextState)
        {
            _nextState += 1.0 / CeilingRun.StateRate;
            // Missed states are skipped, not sent in a burst: due at 1.00 but stepped at 1.20, the
            // next is 1.25, not 1.05.
            if (_nextState < now) _nextState = now + 1.0 / CeilingRun.StateRate;
            Send(0, DeliveryMethod.Sequenced);
            sent = true;
        }
        if (now >= _nextEvent)
        {
            // Overdue events are kept and go out one per Step until the schedule catches up with
            // now.
            _nextEvent += 1.0 / CeilingRun.EventRate;
            Send(1, DeliveryMethod.ReliableOrdered);
            sent = true;
        }
        // Flushes what was just queued; otherwise it would wait for the next Step and add that
        // delay to the latency.
        if (sent) _manager.ManualUpdate(0);
    }

    public void Dispose() => _manager.Stop();

    private void Send(byte kind, DeliveryMethod method)
    {
        _datagram[0] = kind;
        BitConverter.TryWriteBytes(_datagram.AsSpan(1), Stopwatch.GetTimestamp());
        _peer!.Send(_datagram, method);
    }
}
