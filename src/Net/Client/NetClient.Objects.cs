/*
 * Keeps the table of networked objects in the current room and sends the traffic about them:
 * creation, destruction, calls by name, raised events and periodic state ticks. Creations,
 * removals and calls that run here reach the game through ObjectHost before their message goes
 * out, while a raised event is only sent. Both Send and the methods that encode for themselves end
 * in SendEncoded, which picks the offline or the real transport. Service drives the state ticks
 * through SendStateIfDue while connected.
 */
using System.Numerics;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net;

public sealed partial class NetClient
{
    /// <summary>
    /// Keyed by ViewId. AddView and RemoveView pair each change here with a call to ObjectHost, so
    /// use them rather than editing the table directly.
    /// </summary>
    private readonly Dictionary<int, NetView> _views = new();
    /// <summary>
    /// Per owner, the number to try next; a missing entry means 1. It moves on past each allocated
    /// number, so the id of an object just destroyed is not handed out again at once.
    /// </summary>
    private readonly Dictionary<int, int> _nextViewNumber = new();
    /// <summary>
    /// Due time in local clock seconds (LocalNow), not room time, so a corrected server offset
    /// cannot delay or bunch the ticks.
    /// </summary>
    private double _nextStateTick;
    // A newcomer has none of the values that streams leave out while unchanged: the next tick has them all.
    private bool _fullStateDue;

    public event Action<NetEventData>? EventReceived;

    /// <summary>
    /// A live collection, not a copy: creating a view while enumerating it makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyCollection<NetView> Views => _views.Values;

    public NetView? GetView(int viewId) => _views.GetValueOrDefault(viewId);

    /// <summary>Creates a networked object owned by the local player; its local copy exists when this returns.</summary>
    public NetView? Instantiate(string template, Vector3 position, Quaternion rotation, object?[]? data = null) =>
        CreateView(template, position, rotation, data, roomObject: false);

    /// <summary>Creates a room-owned object (master only): it outlives its creator and follows the master.</summary>
    public NetView? InstantiateRoomObject(string template, Vector3 position, Quaternion rotation, object?[]? data = null)
    {
        if (IsMasterClient) return CreateView(template, position, rotation, data, roomObject: true);
        Trace($"Only the master client creates room objects ({template})");
        return null;
    }

    /// <summary>Calls a method by name on a view. With <see cref="RpcTarget.All"/> the local copy runs at once.</summary>
    public void Rpc(NetView view, string method, RpcTarget target, params object?[] args) =>
        SendRpc(view, method, target, 0, args);

    /// <summary>Calls a method by name on one player's copy of a view.</summary>
    public void RpcTo(NetView view, string method, NetPlayer target, params object?[] args) =>
        SendRpc(view, method, RpcTarget.One, target.ActorNumber, args);

    /// <summary>Raises an event to a receiver group; "All" reaches this client too, through the server's order.</summary>
    public bool RaiseEvent(byte code, object?[] data, ReceiverGroup receivers) =>
        SendEvent(new RaiseEventMessage(code, data, receivers, []));

    /// <summary>Raises an event to the listed actors only.</summary>
    public bool RaiseEvent(byte code, object?[] data, int[] targetActors) =>
        SendEvent(new RaiseEventMessage(code, data, ReceiverGroup.Others, targetActors));

    /// <summary>Destroys a view this client controls, here at once and on every other client.</summary>
    public void Destroy(NetView view)
    {
        if (!InRoom || !_views.ContainsKey(view.ViewId)) return;
        if (!view.IsMine)
        {
            Trace($"Cannot destroy {view}: not controlled by this client");
            return;
        }
        RemoveView(view);
        Send(new DestroyMessage(view.ViewId));
    }

    /// <summary>Destroys every networked object of the room (master only).</summary>
    public void DestroyAll()
    {
        // Also false outside a room, so no separate room check is needed. One signal then covers
        // the whole table, other players' objects included.
        if (!IsMasterClient)
        {
            Trace("Only the master client destroys all objects");
            return;
        }
        RemoveAllViews();
        Send(new SignalMessage(MessageKind.DestroyAll));
    }

    private NetView? CreateView(string template, Vector3 position, Quaternion rotation, object?[]? data, bool roomObject)
    {
        if (CurrentRoom is not { } room)
        {
            Trace($"Cannot create {template}: not in a room");
            return null;
        }
        var owner = roomObject ? NetProtocol.RoomOwner : room.LocalActor;
        var viewId = AllocateViewId(owner);
        if (viewId == 0)
        {
            Trace($"Cannot create {template}: no free view id for owner {owner}");
            return null;
        }
        // Encoding comes before AddView: a payload value the codec rejects throws while no local
        // object exists yet, and the message holds the data as it was before host code could
        // change it.
        var creation = new CreationData(viewId, owner, room.LocalActor, template, position, rotation, data ?? []);
        var datagram = MessageCodec.Encode(new InstantiateMessage(creation));
        var view = AddView(room, creation);
        SendEncoded(datagram, NetDelivery.ReliableOrdered);
        return view;
    }

    /// <summary>
    /// Returns owner * ViewIdsPerOwner + number, with number from 1 to ViewIdsPerOwner - 1, or 0
    /// when all of them are taken. With 1000 ids per owner, actor 3 gets 3001 to 3999, and after
    /// 999 the number wraps to 999 % 999 + 1 = 1.
    /// </summary>
    private int AllocateViewId(int owner)
    {
        var next = _nextViewNumber.GetValueOrDefault(owner, 1);
        for (var tries = 1; tries < NetProtocol.ViewIdsPerOwner; tries++)
        {
            var number = next;
            next = next % (NetProtocol.ViewIdsPerOwner - 1) + 1;
            var viewId = owner * NetProtocol.ViewIdsPerOwner + number;
            // The counter for room objects is this client's own, so after a master switch it can
            // point at ids the previous master used; those are skipped here.
            if (_views.ContainsKey(viewId)) continue;
            _nextViewNumber[owner] = next;
            return viewId;
        }
        return 0;
    }

    private NetView AddView(NetRoom room, CreationData creation)
    {
        var view = new NetView(room, creation.ViewId, creation.Owner, creation.Creator, creation.Template,
            creation.Position, creation.Rotation, creation.Data);
        // Registered before the host is told, so GetView already finds the view inside
        // CreateObject.
        _views[view.ViewId] = view;
        ObjectHost?.CreateObject(view);
        return view;
    }

    private void RemoveView(NetView view)
    {
        // DestroyObject runs only if the id was still in the table, so a repeated removal does
        // nothing.
        if (_views.Remove(view.ViewId)) ObjectHost?.DestroyObject(view);
    }

    private void RemoveAllViews()
    {
        // Walks a copy, because removal and whatever the host does in DestroyObject change the
        // table meanwhile.
        foreach (var view in _views.Values.ToList()) RemoveView(view);
    }

    /// <summary>
    /// targetActor matters only for RpcTarget.One; the other targets pass 0.
    /// </summary>
    private void SendRpc(NetView view, string method, RpcTarget target, int targetActor, object?[] args)
    {
        if (CurrentRoom is not { } room || !_views.ContainsKey(view.ViewId))
        {
            Trace($"Call {method} on {view} dropped: the view is not in the room");
            return;
        }
        var message = new RpcMessage(view.ViewId, method, args, target, targetActor);
        var runsHere = target == RpcTarget.All
                       || (target == RpcTarget.MasterClient && IsMasterClient)
                       || (target == RpcTarget.One && targetActor == room.LocalActor);
        // All goes both ways and Others only out. MasterClient and One take a single route: a
        // master calling MasterClient runs it here and sends nothing, while any other client only
        // sends.
        var sendsOut = target is RpcTarget.All or RpcTarget.Others || !runsHere;
        // Encoded before the local run, so arguments the codec rejects throw before anything has
        // run, and a method that alters its args array does not alter what the others receive.
        var datagram = MessageCodec.Encode(message);
        if (runsHere) InvokeCall(view, method, args, room.LocalActor);
        if (sendsOut) SendEncoded(datagram, NetDelivery.ReliableOrdered);
    }

    /// <summary>
    /// True means the event was handed to Send, not that anyone received it.
    /// </summary>
    private bool SendEvent(RaiseEventMessage message)
    {
        if (!InRoom)
        {
            Trace($"Event {message.Code} dropped: not in a room");
            return false;
        }
        Send(message);
        return true;
    }

    private void InvokeCall(NetView view, string method, object?[] args, int sender) =>
        ObjectHost?.InvokeCall(view, method, args, Info(sender));

    private NetMessageInfo Info(int sender) => new(sender, CurrentRoom?.GetPlayer(sender), Time);

    // A state tick speaks of the moment its sender took it, not of when it got here.
    private NetMessageInfo StateInfo(StateFromMessage state) =>
        Info(state.Sender) with { Time = TickStamp.Read(state.Stamp, Time) };

    private void SendStateIfDue()
    {
        if (ObjectHost is not { } host || !InRoom) return;
        var now = _clock.LocalNow;
        if (now < _nextStateTick) return;
        var interval = 1.0 / _sendRate;
        _nextStateTick += interval;
        // Adding the interval to the due time keeps a steady beat; after a long gap the missed
        // ticks are skipped instead of sent in a burst. At 10 per second with a tick due at 5.0,
        // running at 5.03 sets the next to 5.1, but running at 5.35 sets it to 5.45.
        if (_nextStateTick < now) _nextStateTick = now + interval;
        // Taken once, so every view in this tick carries the same moment.
        var stamp = TickStamp.Of(Time);
        var full = _fullStateDue;
        // Cleared before the loop while the local copy serves all views of this tick; a request
        // raised during the loop stays set for the next one.
        _fullStateDue = false;
        // WriteState must not create views, since adding to the table during this loop makes it
        // throw.
        foreach (var view in _views.Values)
        {
            if (!view.IsMine) continue;
            var writer = new NetStateWriter { Full = full };
            host.WriteState(view, writer);
            // A view that wrote nothing costs no message.
            if (writer.Count > 0) Send(new StateMessage(view.ViewId, stamp, writer.ToArray()));
        }
    }

    private void SendEncoded(byte[] datagram, NetDelivery delivery)
    {
        // Checked ahead of the choice of route, so offline play meets the same size limit as a
        // real connection. The delivery mode applies only to the real transport.
        if (datagram.Length > NetLimits.MaxMessageBytes)
            throw new Codec.NetCodecException($"Message of {datagram.Length} bytes exceeds {NetLimits.MaxMessageBytes}.");
        if (_offline != null) _offline.Receive(datagram);
        else _transport?.Send(datagram, delivery);
    }
}
