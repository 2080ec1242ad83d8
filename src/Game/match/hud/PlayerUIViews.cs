/*
 * Copies the state in PlayerUI onto the HUD once per frame, late, and passes button clicks back
 * the other way. Create builds the HUD and wires the buttons; from then on LateUpdate does the
 * drawing through its Keep, Show and Follow steps. Views, counters and feeds are compared with
 * what was last drawn, so they are redrawn only on a change, while timer, health and armour are
 * written again each time. The menus which the buttons open are handled in the other part of the
 * class, which shares hud and _shownView.
 */
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Draws the match HUD's state (<see cref="PlayerUI"/>) with the views of a <see cref="MatchHud"/>
/// and sends the views' buttons back to it. It runs late in the frame, after the driver and the
/// characters have changed the state.
/// </summary>
public sealed partial class PlayerUIViews : Behaviour
{
    /// <summary>The armour bar's full length until characters tell their own maximum.</summary>
    public const int DefaultMaxArmor = 100;

    public MatchHud? hud;

    /// <summary>
    /// Each feed needs its own follower, because a follower remembers the last line and the count
    /// of a single list.
    /// </summary>
    private readonly FeedFollower _common = new();
    private readonly FeedFollower _battle = new();
    private readonly FeedFollower _private = new();
    private HudView _shownView = HudView.None;
    /// <summary>
    /// No count from zero up equals -1, so the first LateUpdate draws the score and the boards.
    /// </summary>
    private int _scoreUpdates = -1;
    private int _boardUpdates = -1;

    // The standings as of the last refresh while the match ran. The end of a match zeroes the
    // roster in the same frame that opens the end menu, so the menu shows these instead.
    private ListScoreSource? _standings;
    private int _standingsUpdates = -1;

    /// <summary>
    /// Without a HUD the mode is null, which equals no mode, so the answer is false.
    /// </summary>
    private bool IsTeamMatch => hud?.scores.Mode == ModeType.TeamMatch;

    /// <summary>Builds the HUD and puts the presenter on its canvas.</summary>
    public static PlayerUIViews Create(IScoreSource? scores = null)
    {
        var hud = MatchHudBuilder.Build(scores);
        var views = hud.canvas.GameObject.AddComponent<PlayerUIViews>();
        views.hud = hud;
        // The HUD must be set first, because Connect returns without wiring a button when it is
        // null.
        views.Connect();
        return views;
    }

    private void Connect()
    {
        if (hud == null) return;
        var game = hud.gameView;
        // PlayerUI.Instance is looked up at the click, not here, so a click goes to whichever
        // instance exists then, or nowhere if there is none.
        game.chatButton?.OnClick.AddListener(() => PlayerUI.Instance?.OnClickChatButton());
        game.pauseButton?.OnClick.AddListener(ShowPauseMenu);
        game.scoresButton?.OnClick.AddListener(ToggleBoards);
        hud.chatView.sendButton?.OnClick.AddListener(Send);
        hud.chatView.chatInputField?.OnValueChanged.AddListener(text =>
        {
            if (PlayerUI.Instance is { } ui) ui.chatInput = text;
        });
        hud.roomMenuEndData.playButton.onClick?.AddListener(() => PlayerUI.Instance?.OnClickPlayButton());
        hud.roomMenuEndData.watchVideoButton.onClick?.AddListener(OnClickWatchVideoButton);
        hud.roomMenuRespawnData.respawnButton.onClick?.AddListener(HideRespawnMenu);
        hud.roomMenuPauseData.resumeButton.onClick?.AddListener(Resume);
        hud.roomMenuPauseData.settingsButton.onClick?.AddListener(OpenSettings);
        hud.roomMenuRespawnData.settingsButton.onClick?.AddListener(OpenSettings);
    }

    protected override void LateUpdate()
    {
        var ui = PlayerUI.Instance;
        if (ui == null || hud == null) return;
        KeepStandings(ui);
        ShowView(ui);
        hud.gameView.SetTimer(ui.timerText);
        hud.gameView.SetTimerShown(ui.IsTimerEnabled);
        FollowChat(ui);
        FollowCounters(ui);
        FollowFeeds(ui);
        FollowEndMenu(ui);
        FollowCharacter(ui.Character);
    }

    private void ShowView(PlayerUI ui)
    {
        // An unchanged view is left alone, so a menu the player opened over the game is not closed
        // on the next frame. Resume sets _shownView back to None to make the Game case run again.
        if (hud == null || ui.View == _shownView) return;
        _shownView = ui.View;
        switch (ui.View)
        {
            case HudView.Game:
                hud.FollowMatch();
                hud.HideMenus();
                hud.HideBoards();
                hud.gameView.Show();
                break;
            case HudView.EndMenu:
                hud.pausePanel.Hide();
                // The fallback copy serves when the end menu is the first view ever seen and no
                // standings were kept.
                hud.Freeze(_standings ?? ListScoreSource.Of(hud.scores));
                hud.endMenu.Show();
                // The end of a death match shows the table of all players too.
                hud.ShowBoards(IsTeamMatch);
                break;
        }
    }

    /// <summary>
    /// Takes a new copy when the sum of the two counters changes: 3 + 2 is 5, and one more score
    /// update makes it 6. Under the end menu it stops, which keeps the last copy from the running
    /// match.
    /// </summary>
    private void KeepStandings(PlayerUI ui)
    {
        if (hud == null || ui.View == HudView.EndMenu) return;
        var updates = ui.ScoreUpdates + ui.LeaderboardUpdates;
        if (updates == _standingsUpdates && _standings != null) return;
        _standingsUpdates = updates;
        _standings = ListScoreSource.Of(hud.scores);
    }

    private void Send()
    {
        var ui = PlayerUI.Instance;
        if (ui == null || hud == null) return;
        // Takes the text straight from the field, so what is sent does not depend on the last
        // change event.
        ui.chatInput = hud.chatView.Text;
        ui.OnClickSendButton();
    }

    private void FollowChat(PlayerUI ui)
    {
        if (hud == null) return;
        var chat = hud.chatView;
        // Acts only when state and view disagree, so an open chat is not opened again each frame.
        if (ui.IsChatOpen && !chat.IsVisible()) chat.Open();
        else if (!ui.IsChatOpen && chat.IsVisible())
        {
            chat.Clear();
            chat.Hide();
        }
    }

    private void FollowCounters(PlayerUI ui)
    {
        if (hud == null) return;
        if (ui.ScoreUpdates != _scoreUpdates)
        {
            _scoreUpdates = ui.ScoreUpdates;
            hud.gameView.scoreView?.UpdateScoreText();
        }
        if (ui.LeaderboardUpdates != _boardUpdates)
        {
            _boardUpdates = ui.LeaderboardUpdates;
            // ShowView has already run in this frame, so the end menu counts as visible from its
            // first frame on, and the argument is then false even in a team match.
            hud.UpdateBoards(IsTeamMatch && !hud.endMenu.IsVisible());
        }
    }

    private void FollowFeeds(PlayerUI ui)
    {
        if (hud == null) return;
        Follow(_common, ui.commonMessageView, hud.gameView.commonMessageView);
        Follow(_battle, ui.battleMessageView, hud.gameView.battleMessageView);
        Follow(_private, ui.privateMessageView, hud.gameView.privateMessageView);
    }

    private static void Follow(FeedFollower follower, MessageFeedState state, BaseMessageViewUI? view)
    {
        // TakeNew runs even when the view is missing, so lines that arrive meanwhile are used up
        // and do not show later.
        foreach (var line in follower.TakeNew(state.Messages)) view?.ShowMessage(line);
    }

    private void FollowEndMenu(PlayerUI ui)
    {
        if (hud == null || !hud.endMenu.IsVisible()) return;
        // Written each frame while the menu is up, so a result or reward that arrives after it
        // opened still appears.
        hud.roomMenuEndData.gameResultText.text = IsTeamMatch ? ui.gameResultText : "";
        hud.roomMenuEndData.rewardText.text = RewardLine.Format(ui.endMatchRewardBuilder);
    }

    private void FollowCharacter(PlayerCharacterEntity? character)
    {
        if (hud == null || character == null || !hud.gameView.IsVisible()) return;
        hud.gameView.SetHealth(character.health, BaseCharacterEntity.MaxHealth);
        // The maximum grows with the armour so the bar cannot overrun: 60 is drawn as 60 of 100,
        // 150 as 150 of 150.
        hud.gameView.SetArmor(character.armor, Math.Max(DefaultMaxArmor, character.armor));
    }
}
