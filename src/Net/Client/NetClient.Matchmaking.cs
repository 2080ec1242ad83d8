using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;

namespace Brickfire.Net;

public sealed partial class NetClient
{
    private static readonly Dictionary<string, object?> NoProperties = new();

    public event Action? JoinedLobby;

    public event Action<IReadOnlyList<NetRoomInfo>>? RoomListUpdated;

    public event Action? CreatedRoom;

    public event Action? JoinedRoom;

    public event Action? LeftRoom;

    public event Action<NetErrorCode, string>? CreateRoomFailed;

    public event Action<NetErrorCode, string>? JoinRoomFailed;

    public event Action<NetErrorCode, string>? JoinRandomFailed;

    /// <summary>Any other refused request (properties, destroy, rate limit...).</summary>
    public event Action<NetErrorCode, string>? OperationRefused;

    public event Action<NetPlayer>? PlayerEntered;

    public event Action<NetPlayer>? PlayerLeft;

    public event Action<NetPlayer>? MasterClientSwitched;

    public event Action<IReadOnlyDictionary<string, object?>>? RoomPropertiesChanged;

    public event Action<NetPlayer, IReadOnlyDictionary<string, object?>>? PlayerPropertiesChanged;

    public void JoinLobby() => SendIfConnected(new SignalMessage(MessageKind.JoinLobby));

    public void LeaveLobby()
    {
        InLobby = false;
        SendIfConnected(new SignalMessage(MessageKind.LeaveLobby));
    }

    public void CreateRoom(string name, RoomOptions options) =>
        SendIfConnected(new CreateRoomMessage(name, options, JoinIfExists: false));

    public void JoinOrCreateRoom(string name, RoomOptions options) =>
        SendIfConnected(new CreateRoomMessage(name, options, JoinIfExists: true));

    public void JoinRoom(string name) => SendIfConnected(new JoinRoomMessage(name));

    /// <summary>Joins an open room whose properties hold every expected value and whose capacity is
    /// <paramref name="maxPlayers"/> (0: any); <see cref="JoinRandomFailed"/> when none fits.</summary>
    public void JoinRandomRoom(IReadOnlyDictionary<string, object?>? expected, int maxPlayers) =>
        SendIfConnected(new JoinRandomRoomMessage(new Dictionary<string, object?>(expected ?? NoProperties), maxPlayers));

    /// <summary>Leaves the room at once locally (its objects are destroyed here); <see cref="LeftRoom"/> follows.</summary>
    public void LeaveRoom()
    {
        if (!InRoom) return;
        ClearRoom();
        SendIfConnected(new SignalMessage(MessageKind.LeaveRoom));
    }

    /// <summary>Sets room properties; they apply when the server's change notice comes back, like everyone's.</summary>
    public void SetRoomProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (InRoom) Send(new SetRoomPropertiesMessage(new Dictionary<string, object?>(properties)));
    }

    /// <summary>Sets properties of any player of the room (not only the local one).</summary>
    public void SetPlayerProperties(NetPlayer player, IReadOnlyDictionary<string, object?> properties)
    {
        if (InRoom) Send(new SetPlayerPropertiesMessage(player.ActorNumber, new Dictionary<string, object?>(properties)));
    }

    /// <summary>Puts the local player in a team under the service's own key.</summary>
    public void SetTeam(byte team)
    {
        if (LocalPlayer is { } me) SetPlayerProperties(me, new Dictionary<string, object?> { [NetPlayer.TeamKey] = team });
    }

    private void SendIfConnected(INetMessage message)
    {
        if (IsConnected) Send(message);
        else Trace($"{message.Kind} ignored: not connected");
    }
}
