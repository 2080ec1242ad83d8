using Brickfire.Engine.Input;
using Brickfire.Engine.Logging;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Match.Hud;

// The menus the views open themselves: pause, respawn, settings, and the desktop keys for them.
public sealed partial class PlayerUIViews
{
    public void ShowPauseMenu()
    {
        var ui = PlayerUI.Instance;
        if (hud == null || ui == null) return;
        RoomSceneManager.Instance?.ResetAfkTimer();
        hud.gameView.Hide();
        // A second request while a menu is up only hides the game view.
        if (ui.isPanelOpen) return;
        ui.isPanelOpen = true;
        hud.pausePanel.Show();
        hud.ShowBoards(IsTeamMatch);
    }

    /// <summary>
    /// The desktop keys of the HUD (hook to <see cref="DesktopControls.ActionPressed"/>): Esc opens
    /// and closes the pause menu, Tab the scoreboards, Enter opens the chat (the driver sends it).
    /// </summary>
    public void OnDesktopAction(InputAction action)
    {
        var ui = PlayerUI.Instance;
        if (hud == null || ui == null) return;
        switch (action)
        {
            case InputAction.Pause when hud.pausePanel.IsVisible():
                Resume();
                break;
            case InputAction.Pause:
                ShowPauseMenu();
                break;
            case InputAction.Scores when hud.gameView.IsVisible():
                ToggleBoards();
                break;
            case InputAction.Chat when !ui.IsChatEnable() && hud.gameView.IsVisible():
                ui.OnClickChatButton();
                break;
        }
    }

    /// <summary>The respawn menu after the local player's death: who killed him and with what, over the scoreboards.</summary>
    public void ShowRespawnMenu(string? killerName, string? weaponName)
    {
        var ui = PlayerUI.Instance;
        if (hud == null || ui == null) return;
        hud.gameView.Hide();
        hud.pausePanel.Hide();
        RoomSceneManager.Instance?.ResetAfkTimer();
        ui.isPanelOpen = true;
        hud.respawnMenu.SetMessage(killerName, weaponName);
        hud.respawnMenu.Show();
        hud.ShowBoards(IsTeamMatch);
    }

    // The character's own respawn call is added to the same button by whoever owns the character.
    private void HideRespawnMenu()
    {
        hud?.respawnMenu.Hide();
        RoomSceneManager.Instance?.ResetAfkTimer();
    }

    private static void OnClickWatchVideoButton()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        Log.Info("Wait for implementation of OnClickWatchVideoButton");
    }

    private void Resume()
    {
        if (hud == null) return;
        hud.pausePanel.Hide();
        _shownView = HudView.None;
        PlayerUI.Instance?.ShowGameView();
    }

    private static void OpenSettings()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        SettingsMenuUI.Instance?.Show();
    }

    private void ToggleBoards()
    {
        if (hud == null) return;
        var shown = hud.leaderboardPanel.GameObject.ActiveSelf || hud.teamLeaderBoardPanel.ActiveSelf;
        if (shown) hud.HideBoards();
        else hud.ShowBoards(IsTeamMatch);
    }
}
