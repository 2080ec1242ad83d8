using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Net;

namespace Brickfire.Game.Scenes.Rooms;

/// <summary>
/// The room browser: joins the server's lobby, lists its rooms with the ping to the server, and
/// joins the room whose row is clicked. Every join attempt has its own handlers.
/// </summary>
public sealed class AdminSceneManager : Behaviour
{
    public RectTransform? roomListView;
    /// <summary>Builds one row under the list and returns it with its button.</summary>
    public Func<RectTransform, (RoomInfoEntry Entry, Button Button)>? roomInfoEntryTemplate;
    public TextLabel? statusText;
    /// <summary>Says the list is empty, shown only once the server has answered with no rooms.</summary>
    public TextLabel? emptyText;

    private readonly List<RoomInfoEntry> _roomEntryList = new();
    private NetClient? _client;
    private string _message = "";

    public IReadOnlyList<RoomInfoEntry> Entries => _roomEntryList;

    protected override void Start()
    {
        if (LobbySceneManager.Link is not { } link) return;
        _client = link.Client;
        _client.Connected += OnConnected;
        _client.RoomListUpdated += OnRoomListUpdate;
        if (_client.IsConnected) OnConnected();
        else link.Connect();
    }

    protected override void OnDestroy()
    {
        if (_client == null) return;
        _client.Connected -= OnConnected;
        _client.RoomListUpdated -= OnRoomListUpdate;
    }

    protected override void Update()
    {
        if (statusText == null) return;
        statusText.Text = _client == null ? "No connection"
            : !_client.IsConnected ? "Connecting..."
            : string.Create(CultureInfo.InvariantCulture, $"Rooms: {_client.RoomList.Count}   Ping: {_client.Ping} ms   {_message}");
    }

    private void OnConnected()
    {
        Log.Info("OnConnectedToMaster: JoinLobby");
        if (!_client!.InLobby) _client.JoinLobby();
        else OnRoomListUpdate(_client.RoomList);
    }

    private void OnRoomListUpdate(IReadOnlyList<NetRoomInfo> rooms)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"OnRoomListUpdate: Room Count {rooms.Count}"));
        foreach (var entry in _roomEntryList) Destroy(entry.GameObject);
        _roomEntryList.Clear();
        emptyText?.GameObject.SetActive(rooms.Count == 0);
        if (roomListView == null || roomInfoEntryTemplate == null) return;
        foreach (var room in rooms)
        {
            var (entry, button) = roomInfoEntryTemplate(roomListView);
            entry.Show(room);
            var name = room.Name;
            button.OnClick.AddListener(() => Join(name));
            _roomEntryList.Add(entry);
        }
    }

    /// <summary>Joins a listed room and loads its match; a failure is said once, in the status line.</summary>
    public void Join(string roomName)
    {
        if (_client is not { IsConnected: true } client) return;
        _message = "Joining " + roomName + "...";
        void Joined()
        {
            Done();
            // The room's map comes from whoever made it: only a map of ours is loaded.
            if (client.CurrentRoom?.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) is string scene
                && GameDataBase.Instance.GetMapData(scene) != null)
                client.LoadScene(scene);
            else
            {
                _message = roomName + " plays no map this game has.";
                client.LeaveRoom();
            }
        }
        void Failed(NetErrorCode code, string text)
        {
            Done();
            _message = $"{roomName} cannot be joined ({code}).";
            Log.Warning(_message + " " + text);
        }
        void Done()
        {
            client.JoinedRoom -= Joined;
            client.JoinRoomFailed -= Failed;
        }
        client.JoinedRoom += Joined;
        client.JoinRoomFailed += Failed;
        client.JoinRoom(roomName);
    }
}
