using Brickfire.Engine.Input;

namespace Brickfire.Game.Match.Hud;

// The desktop keys of the HUD and the scoreboards the views show themselves.
public sealed partial class PlayerUIViews
{
    /// <summary>The scores key (Tab) is down this frame; the desktop input sets it before the views run.</summary>
    public bool scoresKeyHeld;

    private bool _boardsHeldUp;

    /// <summary>
    /// The desktop keys of the HUD (hook to <see cref="DesktopControls.ActionPressed"/>): Esc opens
    /// and closes the pause menu, Enter opens the chat (the driver sends it). Tab is held, not
    /// pressed: see <see cref="scoresKeyHeld"/>.
    /// </summary>
    public void OnDesktopAction(InputAction action)
    {
        var ui = PlayerUI.Instance;
        if (hud == null || ui == null) return;
        switch (action)
        {
            case InputAction.Pause when ui.View == HudView.PauseMenu:
                ui.OnClickResumeButton();
                break;
            case InputAction.Pause:
                ui.ShowPauseMenu();
                break;
            case InputAction.Chat when IsPlaying(ui) && !ui.IsChatEnable():
                ui.OnClickChatButton();
                break;
        }
    }

    private static bool IsPlaying(PlayerUI ui) => ui.View == HudView.Game && ui.IsGameViewShown;

    // In play the boards are up while the scores key is held and go with its release; a menu
    // keeps its own boards, and a key still held when play comes back brings them up again.
    private void FollowScoresKey(PlayerUI ui)
    {
        if (hud == null) return;
        if (!IsPlaying(ui))
        {
            _boardsHeldUp = false;
            return;
        }
        if (scoresKeyHeld && !_boardsHeldUp) hud.ShowBoards(IsTeamMatch);
        else if (!scoresKeyHeld && _boardsHeldUp) hud.HideBoards();
        _boardsHeldUp = scoresKeyHeld;
    }

    // The touch screen's scores button: a tap shows the boards, the next tap hides them.
    private void ToggleBoards()
    {
        if (hud == null) return;
        var shown = hud.leaderboardPanel.GameObject.ActiveSelf || hud.teamLeaderBoardPanel.ActiveSelf;
        if (shown) hud.HideBoards();
        else hud.ShowBoards(IsTeamMatch);
    }
}
