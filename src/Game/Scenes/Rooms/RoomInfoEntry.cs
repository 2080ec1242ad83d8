using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Scenes.Rooms;

/// <summary>One room of the browser: name, map, mode and players; a click on the row joins it.</summary>
public sealed class RoomInfoEntry : Behaviour
{
    public TextLabel? roomName;
    public TextLabel? sceneName;
    public TextLabel? gameMode;
    public TextLabel? playerCount;

    public void Show(NetRoomInfo room)
    {
        var scene = room.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) as string ?? "";
        var mode = room.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomGameMode) as string ?? "";
        // Rooms come from other players: only what the catalogue knows is named, the rest shown as sent.
        if (roomName != null) roomName.Text = room.Name;
        if (sceneName != null) sceneName.Text = GameDataBase.Instance.GetMapData(scene)?.mapName ?? scene;
        if (gameMode != null) gameMode.Text = GameDataBase.Instance.modeDataList.FirstOrDefault(m => m.type.ToString() == mode)?.title ?? mode;
        if (playerCount != null) playerCount.Text = string.Create(CultureInfo.InvariantCulture, $"{room.PlayerCount} / {room.MaxPlayers}");
    }
}
