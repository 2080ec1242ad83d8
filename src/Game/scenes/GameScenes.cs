using Brickfire.Engine;

namespace Brickfire.Game.Scenes;

/// <summary>The build list: every scene the game can load, by index and name.</summary>
public static class GameScenes
{
    public const int LobbyBuildIndex = 0;
    public const string LobbySceneName = "Lobby";

    public static void Register()
    {
        SceneManager.Register(LobbyBuildIndex, LobbySceneName, LobbyScene.Build);
    }
}
