using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Scenes.HudPreview;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Scenes.Rooms;
using Brickfire.Game.Scenes.Viewer;

namespace Brickfire.Game.Scenes;

/// <summary>The build list: every scene the game can load, by index and name.</summary>
public static class GameScenes
{
    public const int LobbyBuildIndex = LobbySceneSlot.BuildIndex;
    public const string LobbySceneName = LobbySceneSlot.Name;

    /// <summary>Lobby first, then one match scene per map, then a map viewer per map for content work, then the room browser.</summary>
    public static void Register()
    {
        SceneManager.Register(LobbyBuildIndex, LobbySceneName, LobbyScene.Build);
        MatchScenes.Register(LobbyBuildIndex + 1);
        var maps = GameDataBase.Instance.mapsDataList;
        for (var i = 0; i < maps.Count; i++)
        {
            var map = maps[i].sceneName;
            SceneManager.Register(LobbyBuildIndex + 1 + maps.Count + i, ViewerSceneName(map),
                MapViewerScene.Builder(new MapViewerOptions(map)));
        }
        SceneManager.Register(LobbyBuildIndex + 1 + 2 * maps.Count, RoomBrowserScene.SceneName, RoomBrowserScene.Build);
    }

    public static string ViewerSceneName(string map) => MapViewerScene.SceneName + ":" + map;

    /// <summary>Adds the preview of one HUD screen after the other scenes; returns its build index.</summary>
    public static int RegisterScreen(HudPreviewView view)
    {
        var index = SceneManager.BuildCount;
        HudPreviewScene.Register(index, view);
        return index;
    }
}
