/*
 * Numbers the message types for the wire, with client requests from 1 and server messages from 32.
 * MessageCodec casts the byte directly, so changing a number breaks peers that use the old one.
 */
namespace Brickfire.Net.Protocol;

/// <summary>First byte of every message.</summary>
public enum MessageKind : byte
{
    Hello = 0,

    // client to server
    Ping = 1,
    /// <summary>
    /// MessageCodec reads no body for this kind and returns a SignalMessage.
    /// </summary>
    JoinLobby = 2,
    LeaveLobby = 3,
    CreateRoom = 4,
    JoinRoom = 5,
    JoinRandomRoom = 6,
    LeaveRoom = 7,
    SetRoomProperties = 8,
    SetPlayerProperties = 9,
    RaiseEvent = 10,
    Rpc = 11,
    Instantiate = 12,
    Destroy = 13,
    DestroyAll = 14,
    State = 15,
    SetNickName = 16,

    // server to client
    Pong = 32,
    OperationFailed = 33,
    JoinedLobby = 34,
    RoomList = 35,
    JoinedRoom = 36,
    PlayerEntered = 37,
    PlayerLeft = 38,
    MasterSwitched = 39,
    RoomPropertiesChanged = 40,
    PlayerPropertiesChanged = 41,
    EventFrom = 42,
    RpcFrom = 43,
    Instantiated = 44,
    Destroyed = 45,
    DestroyedAll = 46,
    StateFrom = 47,
    LeftRoom = 48,
}
