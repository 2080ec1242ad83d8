/*
 * Redraws the match HUD from the current PlayerUI once a frame, in LateUpdate, and passes button
 * clicks back to that state. Create builds the HUD, stores it in hud and then attaches the button
 * handlers. Each frame Bind first ties the message feeds and the end menu event to the current
 * state, then the Show and Follow steps copy values into the views. Several steps remember what
 * they last drew, as a counter or a value, and skip the work while it is unchanged. OnDestroy
 * releases the binding.
 */
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Draws the match HUD's state (<see cref="PlayerUI"/>) with the views of a <see cref="MatchHud"/>
/// and sends the views' buttons back to it. It runs late in the frame, after the driver and the
/// characters have changed the state.
/// </summary>
public sealed partial class PlayerUIViews : Behaviour
{
    public MatchHud? hud;

    private readonly List<FeedBinding> _feeds = new();
    private PlayerUI? _boundState;
    /// <summary>
    /// The counters start at -1 so that a state still at 0 differs from them and is drawn on the
    /// first frame.
    /// </summary>
    private int _shownChanges = -1;
    private int _scoreUpdates = -1;
    private int _boardUpdates = -1;

    /// <summary>
    /// False while hud is null, because a null mode never equals TeamMatch.
    /// </summary>
    private bool IsTeamMatch => hud?.scores.Mode == ModeType.TeamMatch;

    /// <summary>Builds the HUD and puts the presenter on its canvas; the match's fight reaches it through the context.</summary>
    public static PlayerUIViews Create(MatchContext context, IScoreSource? scores = null)
    {
        var hud = MatchHudBuilder.Build(scores);
        var views = hud.canvas.GameObject.AddComponent<PlayerUIViews>();
        // Must be set before the two connect calls: both return early on a null hud, which would
        // leave the buttons without handlers.
        views.hud = hud;
        views.Connect();
        views.ConnectCombat(context);
        return views;
    }

    private void Connect()
    {
        if (hud == null) return;
        var game = hud.gameView;
        // The handlers look up PlayerUI.Instance at the click instead of capturing it here, so
        // they reach the state of the current scene, and a click without one does nothing.
        game.chatButton?.OnClick.AddListener(() => PlayerUI.Instance?.OnClickChatButton());
        game.pauseButton?.OnClick.AddListener(() => PlayerUI.Instance?.ShowPauseMenu());
        game.scoresButton?.OnClick.AddListener(ToggleBoards);
        hud.chatView.sendButton?.OnClick.AddListener(Send);
        hud.chatView.chatInputField?.OnValueChanged.AddListener(text =>
        {
            if (PlayerUI.Instance is { } ui) ui.chatInput = text;
        });
        hud.roomMenuEndData.playButton.onClick?.AddListener(() => PlayerUI.Instance?.OnClickPlayButton());
        hud.roomMenuEndData.watchVideoButton.onClick?.AddListener(() => PlayerUI.Instance?.OnClickWatchVideoButton());
        hud.roomMenuRespawnData.respawnButton.onClick?.AddListener(() => PlayerUI.Instance?.OnClickRespawnButton());
        hud.roomMenuPauseData.resumeButton.onClick?.AddListener(() => PlayerUI.Instance?.OnClickResumeButton());
        foreach (var settings in new[] { hud.roomMenuPauseData.settingsButton, hud.roomMenuRespawnData.settingsButton })
            settings.onClick?.AddListener(() => PlayerUI.Instance?.OnClickOpenSettingsButton());
        foreach (var quit in new[] { hud.roomMenuEndData.quitButton, hud.roomMenuRespawnData.quitButton, hud.roomMenuPauseData.quitButton })
            quit.onClick?.AddListener(() => PlayerUI.Instance?.OnClickExitButton());
    }

    /// <summary>
    /// Takes KeepStandings off the state's event and detaches the feeds, so a state that outlives
    /// these views no longer calls into them.
    /// </summary>
    protected override void OnDestroy() => Bind(null);

    protected override void LateUpdate()
    {
        var ui = PlayerUI.Instance;
        if (ui == null || hud == null) return;
        Bind(ui);
        ShowView(ui);
        FollowGameView(ui);
        // Has to follow ShowView, which hides the boards on the return to play. In the other order
        // a held key would raise them, ShowView would hide them again, and _boardsHeldUp would
        // stay true, keeping them down until the key is released and pressed again.
        FollowScoresKey(ui);
        hud.gameView.SetTimer(ui.timerText);
        hud.gameView.SetPing(PingText.Of(MatchNetwork.Client));
        hud.gameView.SetTimerShown(ui.IsTimerEnabled);
        FollowChat(ui);
        FollowCounters(ui);
        FollowEndMenu(ui);
        FollowCharacter(ui.Character);
        FollowCombat(ui.Character);
        FollowDamage(ui);
        FollowLevel();
        hud.gameView.crossHire?.SetHitMarker(ui.IsHitMarkerShown);
    }

    private (int Level, int Exp, int Next) _levelShown = (-1, -1, -1);

    // The level bars of the game view and the menus show the profile, which kills and rewards change.
    private void FollowLevel()
    {
        var level = (PlayerManager.GetLevel(), PlayerManager.GetExp(), PlayerManager.GetNextExp());
        // Tuples compare by value: going from (3, 120, 500) to (3, 130, 500) redraws the bars, an
        // equal triple does not.
        if (hud == null || level == _levelShown) return;
        _levelShown = level;
        foreach (var bar in new[] { hud.gameView.levelBar, hud.roomMenuPauseData.levelbar, hud.roomMenuRespawnData.levelbar })
            bar?.SetLevel(level.Item1, level.Item2, level.Item3);
    }

    private void ShowView(PlayerUI ui)
    {
        // The change counter is compared, not the view, so a view entered again is redrawn once
        // the counter has moved. If it moves by two between frames, only the latest view is drawn.
        if (hud == null || ui.ViewChanges == _shownChanges) return;
        _shownChanges = ui.ViewChanges;
        // The end menu is left out because ShowEndMenu freezes the HUD on the standings copied
        // when the match ended.
        if (ui.View != HudView.EndMenu) hud.FollowMatch();
        // Every menu goes down first, so each case below only has to show its own.
        hud.HideMenus();
        hud.killerModel.EnableRenderers(ui.View == HudView.RespawnMenu);
        switch (ui.View)
        {
            case HudView.Game:
                hud.HideBoards();
                break;
            case HudView.EndMenu:
                ShowEndMenu(ui);
                break;
            case HudView.PauseMenu:
                hud.roomMenuPauseData.roomNameText.text = ui.roomName;
                hud.pausePanel.Show();
                hud.ShowBoards(IsTeamMatch);
                break;
            case HudView.RespawnMenu:
                ClearDamage();
                hud.roomMenuRespawnData.roomNameText.text = ui.roomName;
                hud.respawnMenu.SetMessage(ui.respawnKillerName, ui.respawnWeaponText);
                hud.respawnMenu.Show();
                hud.ShowBoards(IsTeamMatch);
                break;
        }
    }

    private void FollowGameView(PlayerUI ui)
    {
        if (hud == null || ui.IsGameViewShown == hud.gameView.GameObject.ActiveSelf) return;
        if (ui.IsGameViewShown) hud.gameView.Show();
        else hud.gameView.Hide();
    }

    // The feeds draw each line as it is shown, and the end menu takes the standings as it opens;
    // a new scene's state gets the views anew.
    private void Bind(PlayerUI? ui)
    {
        // Runs every frame and stops here while the state object is the same. On a change the old
        // feeds and handler are removed before new ones are added, so two states never feed the
        // views at once.
        if (ReferenceEquals(ui, _boundState)) return;
        foreach (var feed in _feeds) feed.Detach();
        _feeds.Clear();
        if (_boundState != null) _boundState.EndMenuShown -= KeepStandings;
        _boundState = ui;
        if (ui == null || hud == null) return;
        ui.EndMenuShown += KeepStandings;
        var game = hud.gameView;
        (MessageFeedState, BaseMessageViewUI?)[] pairs =
        [
            (ui.commonMessageView, game.commonMessageView),
            (ui.battleMessageView, game.battleMessageView),
            (ui.privateMessageView, game.privateMessageView),
        ];
        foreach (var (state, view) in pairs)
            if (view != null) _feeds.Add(new FeedBinding(state, view));
    }

    private void Send()
    {
        var ui = PlayerUI.Instance;
        if (ui == null || hud == null) return;
        // Read straight from the field, so what is sent is the text it holds now.
        ui.chatInput = hud.chatView.Text;
        ui.OnClickSendButton();
    }

    private void FollowChat(PlayerUI ui)
    {
        if (hud == null) return;
        var chat = hud.chatView;
        // Acts only when state and view disagree; closing the chat also drops an unsent draft.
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
        // The count is stored even while the boards are hidden. With the end menu up the argument
        // is false even in a team match.
        if (ui.LeaderboardUpdates != _boardUpdates)
        {
            _boardUpdates = ui.LeaderboardUpdates;
            // A hidden board is built afresh when it is shown; rebuilding every row at every kill while
            // nobody looks cost the frame a few milliseconds.
            if (hud.BoardsShown) hud.UpdateBoards(IsTeamMatch && !hud.endMenu.IsVisible());
        }
    }

    private void FollowCharacter(PlayerCharacterEntity? character)
    {
        if (hud == null || character == null || !hud.gameView.IsVisible()) return;
        hud.gameView.SetHealth(character.health, BaseCharacterEntity.MaxHealth);
        // The maximum is raised to the current armor when that is higher: armor 75 with maxArmor
        // 50 is passed as 75 of 75, never above full.
        hud.gameView.SetArmor(character.armor, Math.Max(character.maxArmor, character.armor));
    }
}
