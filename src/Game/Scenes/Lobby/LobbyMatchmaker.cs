using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Progression.Profile;
using Brickfire.Net;
using System.Globalization;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// One press of play: join a random open room of the map and mode, or create one. A created name
/// that is taken is drawn again, a bounded number of times; every handler lives for this attempt only.
/// </summary>
public sealed class LobbyMatchmaker
{
    public const string RoomNamePrefix = "RoomName";
    public const int RoomNumbers = 1000;
    public const int MaxCreateAttempts = 5;

    private readonly NetClient _client;
    private readonly MapData _map;
    private readonly ModeData _mode;
    private readonly Action<string> _failed;
    private int _creates;
    private bool _done;

    /// <param name="failed">gets the message for the player when no room could be had</param>
    public LobbyMatchmaker(NetClient client, MapData map, ModeData mode, Action<string> failed)
    {
        _client = client;
        _map = map;
        _mode = mode;
        _failed = failed;
    }

    /// <summary>The properties a room of this map and mode carries, as the lobby lists them.</summary>
    public static Dictionary<string, object?> RoomPropertyValues(MapData map, ModeData mode) => new()
    {
        [NetRoomManager.CustomRoomSceneName] = map.sceneName,
        [NetRoomManager.CustomRoomGameMode] = mode.type.ToString(),
    };

    public void Start()
    {
        _client.JoinedRoom += OnJoined;
        _client.JoinRandomFailed += OnJoinRandomFailed;
        _client.CreateRoomFailed += OnCreateFailed;
        _client.Disconnected += OnDisconnected;
        _client.OperationRefused += OnRefused;
        if (_client.OfflineMode) CreateRoom();
        else
        {
            Log.Info("JoinRoom()");
            _client.JoinRandomRoom(RoomPropertyValues(_map, _mode), _map.maxPlayersCount);
        }
    }

    private void CreateRoom()
    {
        _creates++;
        var name = RoomNamePrefix + MatchServices.Game.Random.Index(RoomNumbers).ToString(CultureInfo.InvariantCulture);
        Log.Info("CreateRoom() " + name);
        _client.CreateRoom(name, MatchStart.RoomOptionsFor(_map, _mode));
    }

    private void OnJoinRandomFailed(NetErrorCode code, string text) => CreateRoom();

    private void OnCreateFailed(NetErrorCode code, string text)
    {
        if (code == NetErrorCode.RoomExists && _creates < MaxCreateAttempts) CreateRoom();
        else Fail($"No room could be made for {_map.mapName} ({code}): {text}");
    }

    private void OnDisconnected(NetDisconnectCause cause, string reason) => Fail("The connection ended before a room was found.");

    private void OnRefused(NetErrorCode code, string text) => Fail($"The server refused to find a room ({code}): {text}");

    private void OnJoined()
    {
        Finish();
        if (_client.CurrentRoom?.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) is string scene)
            _client.LoadScene(scene);
    }

    private void Fail(string message)
    {
        if (_done) return;
        Finish();
        Log.Warning(message);
        _failed(message);
    }

    private void Finish()
    {
        _done = true;
        _client.JoinedRoom -= OnJoined;
        _client.JoinRandomFailed -= OnJoinRandomFailed;
        _client.CreateRoomFailed -= OnCreateFailed;
        _client.Disconnected -= OnDisconnected;
        _client.OperationRefused -= OnRefused;
    }
}
