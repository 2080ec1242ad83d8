/*
 * Answers the lobby and room requests that Handle passes on. A request to create or join ends
 * either in a room's Join or in an OperationFailedMessage that names the operation, and the peer
 * stays connected. Rooms report changes through a callback that only sets _roomListChanged;
 * PushRoomListIfDue, called from Update, turns any number of changes into one list for the lobby.
 */
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server.Peers;
using Brickfire.Net.Server.Rooms;

namespace Brickfire.Net.Server;

public sealed partial class NetServer
{
    private bool _roomListChanged;
    /// <summary>
    /// Minus infinity makes the time since the last push infinite, so the first change is not held
    /// back.
    /// </summary>
    private double _lastRoomListPush = double.NegativeInfinity;

    private void JoinLobby(ServerPeer peer)
    {
        peer.InLobby = true;
        _sender.Send(peer, new SignalMessage(MessageKind.JoinedLobby));
        // The newcomer gets the whole list at once, since the next push comes only after a change.
        _sender.Send(peer, BuildRoomList());
    }

    private void CreateRoom(ServerPeer peer, CreateRoomMessage create)
    {
        if (Refusal(peer, create.Name, create.Options) is { } refusal)
        {
            Refuse(peer, MessageKind.CreateRoom, refusal.Code, refusal.Text);
            return;
        }
        if (Directory.Find(create.Name) is { } existing)
        {
            // Joining an existing room this way ignores the requested options and skips the limit
            // on rooms per address, as no room is made.
            if (create.JoinIfExists) Enter(peer, existing, MessageKind.CreateRoom);
            else Refuse(peer, MessageKind.CreateRoom, NetErrorCode.RoomExists, $"A room named {create.Name} exists.");
            return;
        }
        // A room counts against the address it was created from for as long as the directory holds
        // it, even if its creator has left.
        if (Directory.Rooms.Count(room => room.CreatorAddress.Equals(peer.Address)) >= ServerLimits.MaxRoomsPerAddress)
        {
            Refuse(peer, MessageKind.CreateRoom, NetErrorCode.AddressLimit, ServerLimits.TooManyRoomsFromAddress);
            return;
        }
        var room = new ServerRoom(create.Name, create.Options, peer.Address, _sender, () => _roomListChanged = true);
        // The room is listed before anyone joins, so a full directory turns the request down while
        // the room is still empty.
        if (!Directory.TryAdd(room))
        {
            Refuse(peer, MessageKind.CreateRoom, NetErrorCode.TooManyRooms, $"The server holds its maximum of {ServerLimits.MaxRooms} rooms.");
            return;
        }
        // The creator skips the open and full checks in Enter.
        room.Join(peer, created: true);
    }

    private void JoinRoom(ServerPeer peer, string name)
    {
        if (peer.Room != null)
        {
            Refuse(peer, MessageKind.JoinRoom, NetErrorCode.InvalidOperation, "Already in a room.");
            return;
        }
        if (Directory.Find(name) is { } room) Enter(peer, room, MessageKind.JoinRoom);
        else Refuse(peer, MessageKind.JoinRoom, NetErrorCode.RoomNotFound, $"No room named {name}.");
    }

    private void JoinRandomRoom(ServerPeer peer, JoinRandomRoomMessage join)
    {
        if (peer.Room != null)
        {
            Refuse(peer, MessageKind.JoinRandomRoom, NetErrorCode.InvalidOperation, "Already in a room.");
            return;
        }
        // This join bypasses Enter, so FindRandom has to return a room that can take one more
        // player.
        if (Directory.FindRandom(join.Expected, join.MaxPlayers) is { } room) room.Join(peer, created: false);
        else Refuse(peer, MessageKind.JoinRandomRoom, NetErrorCode.NoMatchFound, "No open room matches.");
    }

    private void Enter(ServerPeer peer, ServerRoom room, MessageKind operation)
    {
        if (!room.IsOpen) Refuse(peer, operation, NetErrorCode.RoomClosed, $"Room {room.Name} is closed.");
        else if (room.IsFull) Refuse(peer, operation, NetErrorCode.RoomFull, $"Room {room.Name} is full.");
        else room.Join(peer, created: false);
    }

    /// <summary>
    /// Returns false when the peer was in no room, which tells Handle to send no LeftRoom. The room
    /// is tested for emptiness only after the peer has left, so the last one out removes it from
    /// the directory.
    /// </summary>
    private bool LeaveRoom(ServerPeer peer)
    {
        if (peer.Room is not { } room) return false;
        room.Leave(peer);
        if (room.IsEmpty) Directory.Remove(room);
        return true;
    }

    /// <summary>
    /// Gives the first rule the request breaks, or null when it may go on. A MaxPlayers of 0
    /// passes; negative values do not.
    /// </summary>
    private (NetErrorCode Code, string Text)? Refusal(ServerPeer peer, string name, RoomOptions options)
    {
        if (peer.Room != null) return (NetErrorCode.InvalidOperation, "Already in a room.");
        if (name.Length is 0 or > ServerLimits.MaxRoomNameLength)
            return (NetErrorCode.InvalidName, $"Room names have 1 to {ServerLimits.MaxRoomNameLength} characters.");
        if (options.MaxPlayers is < 0 or > ServerLimits.MaxPlayersPerRoom)
            return (NetErrorCode.InvalidOperation, $"Rooms hold at most {ServerLimits.MaxPlayersPerRoom} players.");
        if (options.CustomRoomProperties.Count > ServerLimits.MaxPropertiesPerRoom
            || options.CustomRoomProperties.Keys.Any(key => key.Length is 0 or > ServerLimits.MaxPropertyKeyLength))
            return (NetErrorCode.TooManyProperties,
                $"At most {ServerLimits.MaxPropertiesPerRoom} room properties with keys of 1 to {ServerLimits.MaxPropertyKeyLength} characters.");
        return null;
    }

    private void Refuse(ServerPeer peer, MessageKind operation, NetErrorCode code, string text) =>
        _sender.Send(peer, new OperationFailedMessage(operation, code, text));

    private void PushRoomListIfDue()
    {
        // When it is too early the flag stays set, so the change goes out with a later Update.
        if (!_roomListChanged || Time - _lastRoomListPush < ServerLimits.RoomListInterval) return;
        // Cleared even if the lobby is empty, because JoinLobby sends each newcomer a current list
        // anyway.
        _roomListChanged = false;
        _lastRoomListPush = Time;
        var lobby = _peers.Values.Where(peer => peer.InLobby).ToList();
        if (lobby.Count > 0) _sender.Send(lobby, BuildRoomList());
    }

    /// <summary>
    /// Hidden rooms are dropped before the cap is applied, so they take no places in the list.
    /// </summary>
    private RoomListMessage BuildRoomList() => new(Directory.Rooms.Where(room => room.IsVisible)
        .Take(ServerLimits.MaxRoomsListed).Select(room => room.ToInfo()).ToArray());
}
