using Brickfire.Engine.Input;

namespace Brickfire.Game.Match.Hud;

// The desktop keys of the HUD and the scoreboards the views toggle themselves.
public sealed partial class PlayerUIViews
{
    /// <summary>
    /// The desktop keys of the HUD (hook to <see cref="DesktopControls.ActionPressed"/>): Esc opens
    /// and closes the pause menu, Tab the scoreboards, Enter opens the chat (the driver sends it).
    /// </summary>
    public void OnDesktopAction(InputAction action)
    {
        var ui = PlayerUI.Instance;
        if (hud == null || ui == null) return;
        var playing = ui.View == HudView.Game && ui.IsGameViewShown;
        switch (action)
        {
            case InputAction.Pause when ui.View == HudView.PauseMenu:
                ui.OnClickResumeButton();
                break;
            case InputAction.Pause:
                ui.ShowPauseMenu();
                break;
            case InputAction.Scores when playing:
                ToggleBoards();
                break;
            case InputAction.Chat when playing && !ui.IsChatEnable():
                ui.OnClickChatButton();
                break;
        }
    }

    private void ToggleBoards()
    {
        if (hud == null) return;
        var shown = hud.leaderboardPanel.GameObject.ActiveSelf || hud.teamLeaderBoardPanel.ActiveSelf;
        if (shown) hud.HideBoards();
        else hud.ShowBoards(IsTeamMatch);
    }
}
