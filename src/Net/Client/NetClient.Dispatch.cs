/*
 * Turns queued server messages into changes of the client's room, players and views, and into
 * events for the game. OnReceived fills _inbox; DispatchPending drains it through HandleSafely
 * into Handle, which passes what it does not know to HandleRoomMessage while there is a current
 * room. Joining a room is split into _joinSteps, which run ahead of the inbox, so a scene load can
 * pause between them. State is updated before the matching event is raised, so handlers see the
 * new values.
 */
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;

namespace Brickfire.Net;

public sealed partial class NetClient
{
    /// <summary>
    /// Notices run even while the queue is paused, so a disconnect is still reported during a scene
    /// load.
    /// </summary>
    private void DispatchPending()
    {
        while (_notices.TryDequeue(out var notice)) notice();
        // Read again on each pass, because the step or message just run may have started a scene
        // load and paused the queue.
        while (IsMessageQueueRunning)
        {
            // Join steps go first so that later messages meet a complete room. A DestroyedMessage
            // handled before its object was replayed would find no view, and the object would then
            // be created and stay.
            if (_joinSteps.TryDequeue(out var step)) step();
            else if (_inbox.TryDequeue(out var message)) HandleSafely(message);
            else return;
        }
    }

    /// <summary>Runs one callback; a fault in a game handler is logged and does not cost later messages.</summary>
    private void Deliver(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Trace($"Handler for {what} failed: {exception}");
        }
    }

    // The per-message form of Deliver, without a closure for every datagram.
    private void HandleSafely(INetMessage message)
    {
        try
        {
            // The message has already left the inbox: after a fault it is not retried, and changes
            // made before the fault remain.
            Handle(message);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Trace($"Handler for {message.Kind} failed: {exception}");
        }
    }

    private void Handle(INetMessage message)
    {
        switch (message)
        {
            case OperationFailedMessage failed: OnOperationFailed(failed); break;
            case SignalMessage { Kind: MessageKind.JoinedLobby }:
                InLobby = true;
                JoinedLobby?.Invoke();
                break;
            case SignalMessage { Kind: MessageKind.LeftRoom }: LeftRoom?.Invoke(); break;
            case RoomListMessage list:
                RoomList = list.Rooms;
                RoomListUpdated?.Invoke(RoomList);
                break;
            case JoinedRoomMessage joined: OnJoinedRoom(joined); break;
            default:
                // Without a current room these messages are dropped.
                if (CurrentRoom is { } room) HandleRoomMessage(room, message);
                break;
        }
    }

    private void HandleRoomMessage(NetRoom room, INetMessage message)
    {
        switch (message)
        {
            case PlayerEnteredMessage entered:
                var player = AddPlayer(room, entered.Player);
                // The newcomer has seen none of the earlier state ticks, and the server relays
                // them without keeping them.
                _fullStateDue = true;
                PlayerEntered?.Invoke(player);
                break;
            case ActorMessage { Kind: MessageKind.PlayerLeft } left: OnPlayerLeft(room, left.Actor); break;
            case ActorMessage { Kind: MessageKind.MasterSwitched } switched:
                room.MasterClientId = switched.Actor;
                if (room.MasterClient is { } master) MasterClientSwitched?.Invoke(master);
                break;
            case ActorMessage { Kind: MessageKind.DestroyedAll }: RemoveAllViews(); break;
            case RoomPropertiesChangedMessage changed:
                // Merged first, so that the scene check and the handlers work on the new
                // properties.
                room.MergeProperties(changed.Properties);
                if (changed.Properties.ContainsKey(SceneKey)) FollowRoomScene();
                RoomPropertiesChanged?.Invoke(changed.Properties);
                break;
            case PlayerPropertiesChangedMessage changed when room.GetPlayer(changed.Actor) is { } target:
                target.MergeProperties(changed.Properties);
                PlayerPropertiesChanged?.Invoke(target, changed.Properties);
                break;
            case EventFromMessage raised: EventReceived?.Invoke(new NetEventData(raised.Code, raised.Data, raised.Sender)); break;
            // The guarded case must stand before the plain one below, which then catches calls for
            // unknown views only.
            case RpcFromMessage call when _views.TryGetValue(call.ViewId, out var view):
                InvokeCall(view, call.Method, call.Args, call.Sender);
                break;
            case RpcFromMessage call: Trace($"Call {call.Method} for unknown view {call.ViewId} dropped"); break;
            case InstantiatedMessage created when !_views.ContainsKey(created.Creation.ViewId):
                AddView(room, created.Creation);
                break;
            case DestroyedMessage destroyed when _views.TryGetValue(destroyed.ViewId, out var view): RemoveView(view); break;
            // Ticks for a view this client controls are skipped, so remote state does not
            // overwrite its own.
            case StateFromMessage state when _views.TryGetValue(state.ViewId, out var view) && !view.IsMine:
                ObjectHost?.ReadState(view, new NetStateReader(state.Values), StateInfo(state));
                break;
        }
    }

    private void OnOperationFailed(OperationFailedMessage failed)
    {
        Trace($"{failed.Operation} refused ({failed.Code}): {failed.Text}");
        // Refusals without an event of their own, such as Instantiate or Destroy, go to
        // OperationRefused. The result is null when nobody has subscribed.
        var handler = failed.Operation switch
        {
            MessageKind.CreateRoom => CreateRoomFailed,
            MessageKind.JoinRoom => JoinRoomFailed,
            MessageKind.JoinRandomRoom => JoinRandomFailed,
            _ => OperationRefused,
        };
        handler?.Invoke(failed.Code, failed.Text);
    }

    private void OnJoinedRoom(JoinedRoomMessage joined)
    {
        // Must come before the steps are queued, since it empties _joinSteps and resets
        // CurrentRoom.
        ClearRoom();
        var room = new NetRoom(joined.Name, joined.Options, joined.LocalActor, joined.MasterActor);
        // Players already present are added without raising PlayerEntered.
        foreach (var player in joined.Players) AddPlayer(room, player);
        CurrentRoom = room;
        InLobby = false;
        // Scene first, then every live object in creation order, then the joined notice: each step
        // waits while a scene load has paused dispatch.
        _joinSteps.Enqueue(() => Deliver("room scene", FollowRoomScene));
        foreach (var creation in joined.Creations)
            _joinSteps.Enqueue(() => Deliver("creation", () => { if (CurrentRoom == room) AddView(room, creation); }));
        // Queued last, so JoinedRoom handlers find the replayed objects in place. The room's
        // creator gets CreatedRoom first, then JoinedRoom.
        _joinSteps.Enqueue(() => Deliver("joined room", () =>
        {
            if (CurrentRoom != room) return;
            if (joined.Created) CreatedRoom?.Invoke();
            JoinedRoom?.Invoke();
        }));
    }

    private NetPlayer AddPlayer(NetRoom room, PlayerData data)
    {
        var isLocal = data.Actor == room.LocalActor;
        var player = new NetPlayer(room, data.Actor, data.NickName, data.UserId, isLocal);
        player.MergeProperties(data.Properties);
        room.AddPlayer(player);
        return player;
    }

    private void OnPlayerLeft(NetRoom room, int actor)
    {
        if (room.GetPlayer(actor) is not { } player) return;
        // The server sends no DestroyedMessage for a leaver's objects, so they are removed here.
        // ToList is needed because RemoveView changes _views during the loop.
        foreach (var view in _views.Values.Where(v => v.OwnerActor == actor).ToList()) RemoveView(view);
        room.RemovePlayer(actor);
        PlayerLeft?.Invoke(player);
    }

    /// <summary>
    /// Shared by joining and by closing the connection, so it must also work when there is no room.
    /// </summary>
    private void ClearRoom()
    {
        RemoveAllViews();
        _nextViewNumber.Clear();
        _joinSteps.Clear();
        _loadedScene = null;
        // A pause left by the old room's scene load would otherwise hold up the messages of the
        // next room.
        IsMessageQueueRunning = true;
        CurrentRoom = null;
    }
}
