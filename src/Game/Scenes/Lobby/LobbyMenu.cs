using Brickfire.Engine;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>What the lobby's menu builder hands on: the lobby's manager and the row that later screens add their buttons to.</summary>
public sealed record LobbyMenu(LobbySceneManager Manager, LobbyNavigation Navigation)
{
    /// <summary>Shows a thing of the lobby's world (a chest and its caption) only while the main menu shows, so screens that hide the menu see past it.</summary>
    public void ShowWithMenu(SceneObject shown)
    {
        var follow = new SceneObject(shown.Name + " Shown With Menu").AddComponent<ShownWithMenu>();
        follow.menu = Manager.mainMenu;
        follow.shown = shown;
    }
}
