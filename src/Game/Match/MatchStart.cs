using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>
/// The direct test start: connect, join or create the room of a map and mode, and load its match
/// scene. Two games started with the same map and mode meet in the same room.
/// </summary>
public static class MatchStart
{
    public const string RoomPrefix = "Play_";

    /// <summary>Where the match connects (and reconnects from the HUD).</summary>
    public static NetSettings Settings { get; set; } = new();

    /// <summary>Plays with a given client (bound to the game with <see cref="GameNetwork.Start"/> first, or here).</summary>
    public static void Play(NetClient client, string sceneName, string? modeName)
    {
        var (map, mode) = Resolve(sceneName, modeName);
        if (!GameNetwork.IsStarted || GameNetwork.Client != client) GameNetwork.Start(client);
        Play(client, map, mode);
    }

    /// <summary>The map by scene name and the mode by type name (the map's first mode when none is given).</summary>
    public static (MapData Map, ModeData Mode) Resolve(string sceneName, string? modeName)
    {
        var catalogue = GameDataBase.Instance;
        var map = catalogue.GetMapData(sceneName) ?? throw new ArgumentException(
            $"no map '{sceneName}'; the maps are {string.Join(", ", catalogue.mapsDataList.Select(m => m.sceneName))}");
        var offered = map.avaliableModes;
        var mode = modeName == null ? offered.FirstOrDefault() : offered.FirstOrDefault(m => m.type.ToString() == modeName);
        return mode == null
            ? throw new ArgumentException($"map '{sceneName}' offers no mode '{modeName}'; it offers {string.Join(", ", offered.Select(m => m.type))}")
            : (map, mode);
    }

    /// <summary>The room's properties: the scene to load and the mode's name.</summary>
    public static RoomOptions RoomOptionsFor(MapData map, ModeData mode) => new()
    {
        MaxPlayers = map.maxPlayersCount,
        CustomRoomProperties = new Dictionary<string, object?>
        {
            [NetRoomManager.CustomRoomSceneName] = map.sceneName,
            [NetRoomManager.CustomRoomGameMode] = mode.type.ToString(),
        },
        CustomRoomPropertiesForLobby = [NetRoomManager.CustomRoomSceneName, NetRoomManager.CustomRoomGameMode],
    };

    private static void Play(NetClient client, MapData map, ModeData mode)
    {
        var roomName = RoomPrefix + map.sceneName + "_" + mode.type;
        void OnConnected()
        {
            client.Connected -= OnConnected;
            client.JoinOrCreateRoom(roomName, RoomOptionsFor(map, mode));
        }
        void OnJoined()
        {
            client.JoinedRoom -= OnJoined;
            if (client.CurrentRoom?.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) is string scene)
                client.LoadScene(scene);
        }
        client.Connected += OnConnected;
        client.JoinedRoom += OnJoined;
        client.CreateRoomFailed += (code, text) => Log.Error($"Room {roomName} could not be joined or created ({code}): {text}");
        client.NickName = MatchServices.Game.Loadout.NickName;
        if (client.IsConnected) OnConnected();
        else client.Connect(Settings);
    }
}
