/*
 * Answers the client's datagrams in memory, with no network. Receive decodes a datagram, updates
 * the nickname or room flag at once and queues encoded replies; Poll later hands them to the
 * listener, so callbacks run only inside Poll. Connect merely queues the connected event. The room
 * flag gates property changes and raised events: outside a room they are dropped without a reply.
 */
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Offline;

/// <summary>
/// Offline mode: answers the client as a server would for a room of one, so the client runs the
/// same code paths. The local player is actor 1 and master; events to all come back to it;
/// there are no other rooms to join.
/// </summary>
internal sealed class OfflineTransport
{
    private const int LocalActor = 1;
    /// <summary>
    /// First in, first out, so the listener sees answers in the order of the requests.
    /// </summary>
    private readonly Queue<Action<IClientTransportListener>> _outbox = new();
    private readonly TimeProvider _time;
    private readonly long _start;
    private string _nickName;
    private readonly string _userId;
    private bool _inRoom;

    public OfflineTransport(string nickName, string userId, TimeProvider time)
    {
        _nickName = nickName;
        _userId = userId;
        _time = time;
        _start = time.GetTimestamp();
    }

    public void Connect(byte[] hello) => _outbox.Enqueue(listener => listener.OnConnected());

    /// <summary>
    /// Also drains what callbacks add while it runs, so a request passed to Receive from a callback
    /// is answered in the same Poll.
    /// </summary>
    public void Poll(IClientTransportListener listener)
    {
        while (_outbox.TryDequeue(out var work)) work(listener);
    }

    /// <summary>A datagram the client sent.</summary>
    public void Receive(byte[] datagram)
    {
        switch (MessageCodec.Decode(datagram))
        {
            // Server time is the seconds elapsed since construction, taken from the timestamp
            // counter; the wall clock travels separately.
            case PingMessage ping: Reply(new PongMessage(ping.ClientTime, _time.GetElapsedTime(_start).TotalSeconds, _time.GetUtcNow().ToUnixTimeMilliseconds())); break;
            // Shows up in the next room created; no reply is sent.
            case SetNickNameMessage nick: _nickName = nick.NickName; break;
            case SignalMessage { Kind: MessageKind.JoinLobby }:
                Reply(new SignalMessage(MessageKind.JoinedLobby));
                Reply(new RoomListMessage([]));
                break;
            case SignalMessage { Kind: MessageKind.LeaveRoom }:
                _inRoom = false;
                Reply(new SignalMessage(MessageKind.LeftRoom));
                break;
            case CreateRoomMessage create: CreateRoom(create); break;
            case JoinRoomMessage:
                Refuse(MessageKind.JoinRoom, NetErrorCode.RoomNotFound, "There are no rooms to join offline.");
                break;
            case JoinRandomRoomMessage:
                Refuse(MessageKind.JoinRandomRoom, NetErrorCode.NoMatchFound, "There are no rooms to join offline.");
                break;
            case SetRoomPropertiesMessage set when _inRoom:
                Reply(new RoomPropertiesChangedMessage(LocalActor, set.Properties));
                break;
            case SetPlayerPropertiesMessage set when _inRoom && set.Actor == LocalActor:
                Reply(new PlayerPropertiesChangedMessage(LocalActor, LocalActor, set.Properties));
                break;
            case RaiseEventMessage raised when _inRoom && ReachesLocalPlayer(raised):
                Reply(new EventFromMessage(LocalActor, raised.Code, raised.Data));
                break;
        }
    }

    /// <summary>
    /// Explicit targets override the receiver group: targets [2] with group All reach nobody here,
    /// while no targets with MasterClient reach actor 1.
    /// </summary>
    private static bool ReachesLocalPlayer(RaiseEventMessage raised) => raised.Targets.Length > 0
        ? raised.Targets.Contains(LocalActor)
        : raised.Receivers is ReceiverGroup.All or ReceiverGroup.MasterClient;

    private void CreateRoom(CreateRoomMessage create)
    {
        if (_inRoom)
        {
            Refuse(MessageKind.CreateRoom, NetErrorCode.InvalidOperation, "Already in a room.");
            return;
        }
        // Set before the reply is polled, so room messages sent straight after the create are
        // already accepted.
        _inRoom = true;
        var me = new PlayerData(LocalActor, _nickName, _userId, new Dictionary<string, object?>());
        Reply(new JoinedRoomMessage(create.Name, true, LocalActor, LocalActor, create.Options, [me], []));
    }

    private void Refuse(MessageKind operation, NetErrorCode code, string text) =>
        Reply(new OperationFailedMessage(operation, code, text));

    /// <summary>
    /// Encoding here fixes the reply's content, so later changes to the objects it was built from
    /// do not reach the listener.
    /// </summary>
    private void Reply(INetMessage message)
    {
        var datagram = MessageCodec.Encode(message);
        _outbox.Enqueue(listener => listener.OnReceived(datagram));
    }
}
