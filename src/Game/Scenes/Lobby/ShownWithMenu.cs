using Brickfire.Engine;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>Shows an object exactly while the lobby's main menu is shown, though it lives on another canvas.</summary>
public sealed class ShownWithMenu : Behaviour
{
    public SceneObject? menu;
    public SceneObject? shown;

    protected override void LateUpdate()
    {
        if (menu == null || shown == null) return;
        var visible = menu.ActiveInHierarchy;
        if (shown.ActiveSelf != visible) shown.SetActive(visible);
    }
}
