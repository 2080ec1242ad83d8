/*
 * Drives the match HUD from both ends: a test changes the PlayerUI state or clicks a button in the
 * views, runs frames, then looks at the other side. PlayerUIViews carries the state over to the
 * MatchHud, and the constructor builds both in one scene together with the settings menu. Most
 * checks therefore need a Frames call between the change and the assertion. Scores, the roster the
 * boards are drawn from, comes from HudFixture, and a test swaps its rows to change the standings.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Preview;
using Brickfire.Engine.Input;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The HUD's state drawn by its views, and the views' buttons driving the state.</summary>
public class PlayerUIViewsTests : HudFixture
{
    private PlayerUI _ui = null!;
    private PlayerUIViews _views = null!;
    private SettingsMenuUI _settings = null!;
    /// <summary>
    /// Shared by the views and, in the cursor test, by MatchDesktopInput. That test sets
    /// IsSettingsMenuOpen on it after the views were created with it.
    /// </summary>
    private readonly MatchContext _context = new();

    public PlayerUIViewsTests()
    {
        LoadScene(_ =>
        {
            new SceneObject("CoroutineActions").AddComponent<Brickfire.Game.Framework.CoroutineActions>();
            _ui = new SceneObject("PlayerUI").AddComponent<PlayerUI>();
            _views = PlayerUIViews.Create(_context, Scores);
            _settings = SettingsMenuBuilder.Build();
        });
        Frames(1);
        // Each test starts from the game view, with one more frame run so that the views have
        // caught up with the state.
        _ui.ShowGameView();
        Frames(1);
    }

    private MatchHud View => _views.hud!;

    [Fact]
    public void GameViewAndEndMenuFollowTheState()
    {
        Assert.True(View.gameView.IsVisible());
        Assert.False(View.endMenu.IsVisible());

        // The leaderboard belongs to the menus: it comes up with the end menu and must go again
        // with it, or it would cover the game view.
        _ui.ShowEndMenu();
        Frames(1);
        Assert.True(View.endMenu.IsVisible());
        Assert.True(View.leaderboardPanel.GameObject.ActiveSelf);

        _ui.ShowGameView();
        Frames(1);
        Assert.True(View.gameView.IsVisible());
        Assert.False(View.endMenu.IsVisible());
        Assert.False(View.leaderboardPanel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Minutes wrap at the hour: 75 seconds are 1 minute and 15 seconds, while 3600 are 60 minutes
    /// and read "00:00", the same as no time left.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3600, "00:00")]
    [InlineData(0, "00:00")]
    public void TimerShowsMinutesAndSeconds(int seconds, string text)
    {
        _ui.UpdateTimer(seconds);
        Frames(1);
        Assert.Equal(text, View.gameView.timerText!.Text);
    }

    [Fact]
    public void DisabledTimerIsHidden()
    {
        _ui.DisableTimer();
        Frames(1);
        Assert.False(View.gameView.time!.ActiveSelf);
    }

    [Fact]
    public void PauseOpensThePauseMenuWithTheBoardsAndResumeGoesBack()
    {
        // The click goes through the state, which is why isPanelOpen is checked along with the
        // panels; resuming has to clear that flag again.
        View.gameView.pauseButton!.OnClick.Invoke();
        Frames(1);
        Assert.True(View.pausePanel.IsVisible());
        Assert.False(View.gameView.IsVisible());
        Assert.True(_ui.isPanelOpen);
        Assert.True(View.leaderboardPanel.GameObject.ActiveSelf);

        View.roomMenuPauseData.resumeButton.onClick!.Invoke();
        Frames(1);
        Assert.False(View.pausePanel.IsVisible());
        Assert.True(View.gameView.IsVisible());
        Assert.False(_ui.isPanelOpen);
    }

    [Fact]
    public void PauseWhileTheRespawnMenuIsOpenOnlyHidesTheGameView()
    {
        // The respawn menu already counts as an open panel, so the pause button must not lay the
        // pause menu over it. A null killer is accepted here.
        _ui.ShowRespawnMenu(null, true);
        Frames(1);
        Assert.True(_ui.isPanelOpen);
        View.gameView.pauseButton!.OnClick.Invoke();
        Frames(1);
        Assert.True(View.respawnMenu.IsVisible());
        Assert.False(View.pausePanel.IsVisible());
        Assert.False(View.gameView.IsVisible());
    }

    /// <summary>
    /// The grenade flag wins over the killer's own weapon: with it set "Grenade" is shown although
    /// his weapon list holds "pistol", and without it that id is shown as "Pistol".
    /// </summary>
    [Theory]
    [InlineData(true, "Grenade")]
    [InlineData(false, "Pistol")]
    public void RespawnMenuShowsTheEscapedKillerAndHisWeaponOverTheBoards(bool grenade, string weapon)
    {
        var killer = new SceneObject("Rex").AddComponent<BotCharacterEntity>();
        // A nickname may hold markup. Its "<" has to reach the label as "&lt;", or the name would
        // colour itself instead of being read as typed.
        killer.botNick = "<color=red>Rex</color>";
        killer._weaponNameArray = ["pistol"];
        _ui.ShowRespawnMenu(killer, grenade);
        Frames(1);
        Assert.True(View.respawnMenu.IsVisible());
        Assert.False(View.gameView.IsVisible());
        Assert.True(View.leaderboardPanel.GameObject.ActiveSelf);
        Assert.Equal("&lt;color=red>Rex&lt;/color>", View.roomMenuRespawnData.enemyNameText.text);
        Assert.Equal(weapon, View.roomMenuRespawnData.weaponNameText.text);
    }

    [Fact]
    public void TheKillersModelStandsInTheRespawnMenusWindowUntilTheMenuGoes()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera is moved off the origin and tilted, so a model placed by world axes instead
        // of by the camera would miss the window.
        camera.Transform.SetPositionAndRotation(new Vector3(3, 8, -5), Euler.FromEuler(30f, 20f, 0f));
        var killer = new SceneObject("Rex").AddComponent<BotCharacterEntity>();
        killer._weaponNameArray = ["pistol"];
        killer._textureIndex = 2;
        _ui.ShowRespawnMenu(killer, false);
        Frames(2);

        var model = View.killerModel;
        var display = model.display!;
        Assert.True(display.GameObject.ActiveInHierarchy);
        Assert.All(display.bodyModels, m => Assert.Equal(LobbyPreviewBuilder.SkinTexture(2), m.Texture));
        // Its middle, seen from the camera, is in the window's middle, and the stage is behind it.
        var middle = display.Transform.Position + camera.Transform.Up * (ModelRenderManager.ModelHeight * display.Transform.LocalScale.Y / 2f);
        // The display's position is the model's foot, so the middle lies half the scaled height
        // further along the camera's up direction. X and Y may be off by two units, and a larger Z
        // is further from the camera.
        var seen = camera.WorldToScreenPoint(middle);
        var window = model.window!.ScreenRect;
        Assert.InRange(seen.X, window.Center.X - 2f, window.Center.X + 2f);
        Assert.InRange(seen.Y, window.Center.Y - 2f, window.Center.Y + 2f);
        Assert.True(camera.WorldToScreenPoint(model.stage!.Transform.Position).Z > seen.Z);

        View.roomMenuRespawnData.respawnButton.onClick!.Invoke();
        Frames(1);
        // Model and stage are objects apart from the menu's panel, so closing the menu has to
        // switch off both; ActiveInHierarchy also counts a parent that was switched off.
        Assert.False(display.GameObject.ActiveInHierarchy);
        Assert.False(model.stage.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void RespawnButtonClosesTheMenu()
    {
        _ui.ShowRespawnMenu(null, false);
        Frames(1);
        View.roomMenuRespawnData.respawnButton.onClick!.Invoke();
        Frames(1);
        Assert.False(View.respawnMenu.IsVisible());
    }

    [Fact]
    public void DesktopKeysPauseResumeAndOpenTheChat()
    {
        // The same Pause action opens the menu and, pressed again, closes it.
        _views.OnDesktopAction(InputAction.Pause);
        Frames(1);
        Assert.True(View.pausePanel.IsVisible());
        Assert.False(View.gameView.IsVisible());
        Assert.True(View.leaderboardPanel.GameObject.ActiveSelf);
        _views.OnDesktopAction(InputAction.Pause);
        Frames(1);
        Assert.False(View.pausePanel.IsVisible());
        Assert.True(View.gameView.IsVisible());

        // Chat only opens: a second press leaves the chat enabled, unlike the chat button, which
        // toggles it.
        _views.OnDesktopAction(InputAction.Chat);
        Assert.True(_ui.IsChatEnable());
        _views.OnDesktopAction(InputAction.Chat);
        Assert.True(_ui.IsChatEnable());
    }

    [Fact]
    public void TheCursorIsCapturedOnlyInPlay()
    {
        MatchDesktopInput.Create(_views, _context);
        // The lambda is asked anew at each check, so showing the settings later in the test is
        // noticed without setting the context again.
        _context.IsSettingsMenuOpen = () => _settings.IsVisible();
        try
        {
            Frames(1);
            Assert.True(Input.CursorCaptured);
            _ui.OnClickChatButton();
            Frames(1);
            Assert.False(Input.CursorCaptured);
            // This second click closes the chat again, so the pause menu alone is what frees the
            // cursor next. Were the chat still open, the capture after resuming would fail.
            _ui.OnClickChatButton();
            _ui.ShowPauseMenu();
            Frames(1);
            Assert.False(Input.CursorCaptured);
            _ui.OnClickResumeButton();
            Frames(1);
            Assert.True(Input.CursorCaptured);
            _settings.Show();
            Frames(1);
            Assert.False(Input.CursorCaptured);
        }
        finally
        {
            // CursorCaptured is static and outlives the test, so it is cleared even when an
            // assertion fails; otherwise later tests would start with a captured cursor.
            Input.CursorCaptured = false;
        }
    }

    [Fact]
    public void HitMarkerFlashesAndAnotherHitStartsTheFlashAgain()
    {
        var marker = View.gameView.crossHire!.hitMarker!;
        Assert.False(marker.ActiveSelf);
        _ui.hitMarkerEnable();
        Frames(1);
        Assert.True(marker.ActiveSelf);
        // The second hit comes 21 frames after the first. The marker is still lit 20 frames after
        // that hit and gone after 30, so one flash lasts between 20 and 30 frames. Without the
        // restart it would be dark by the first of these checks, 41 frames after the first hit.
        Frames(20);
        _ui.hitMarkerEnable();
        Frames(20);
        Assert.True(marker.ActiveSelf);
        Frames(10);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void SettingsOpenFromThePauseMenu()
    {
        View.gameView.pauseButton!.OnClick.Invoke();
        // No frame is run after the clicks: the settings menu opens within the click itself.
        View.roomMenuPauseData.settingsButton.onClick!.Invoke();
        Assert.True(_settings.IsVisible());
    }

    [Fact]
    public void ChatOpensWithFocusAndSendingEmptiesAndClosesIt()
    {
        View.gameView.chatButton!.OnClick.Invoke();
        Frames(1);
        Assert.True(View.chatView.IsVisible());
        Assert.True(View.chatView.chatInputField!.IsFocused);
        Assert.True(_ui.IsChatEnable());

        // Typing reaches the state at once, without a frame. Sending empties the state's text, and
        // the field and the view follow by the next frame.
        View.chatView.chatInputField.Text = "hello";
        Assert.Equal("hello", _ui.chatInput);
        View.chatView.sendButton!.OnClick.Invoke();
        Frames(1);
        Assert.Equal("", _ui.chatInput);
        Assert.False(View.chatView.IsVisible());
        Assert.Equal("", View.chatView.Text);
    }

    [Fact]
    public void MessagesOfTheStateReachTheirFeedsOnce()
    {
        _ui.commonMessageView.ShowMessage("joined");
        _ui.battleMessageView.ShowMessage("A [Grenade] B");
        _ui.privateMessageView.ShowMessage("Enemy killed");
        // Two frames are run so that a message handed over again on the second one would show up
        // as another child of its feed.
        Frames(2);
        Assert.Single(View.gameView.commonMessageView!.listViewTransform!.Children);
        Assert.Single(View.gameView.battleMessageView!.listViewTransform!.Children);
        Assert.Single(View.gameView.privateMessageView!.listViewTransform!.Children);
    }

    [Fact]
    public void ScoreAndBoardsRefreshWhenTheStateAsks()
    {
        // The boards as the scores key holds them up, before the standings change.
        View.ShowBoards(teamMatch: false);
        Assert.Empty(View.leaderboardPanel.listViewTransform!.Children);
        Scores.rows = [Row("Me", 30, local: true)];
        _ui.UpdateScore();
        _ui.UpdateLeaderboard();
        Frames(1);
        Assert.Equal("#1 Score: 30", View.gameView.scoreView!._individualScoreText!.Text);
        Assert.Single(View.leaderboardPanel.listViewTransform!.Children);
    }

    [Fact]
    public void TheLocalCharactersHealthAndArmourAreShown()
    {
        var character = new SceneObject("Me").AddComponent<PlayerCharacterEntity>();
        character.health = 40;
        character.armor = 20;
        // The bars follow the character without any call to the HUD: changing its fields and
        // running a frame is enough. Health is shared out over MaxHealth and armour over the
        // character's own maxArmor, so 40 gives 0.4 and 20 gives 0.2.
        _ui.character = character;
        Frames(1);
        Assert.Equal("40", View.gameView.healthText!.Text);
        Assert.Equal(0.4f, View.gameView.healthSlider!.Value, 3);
        Assert.Equal("20", View.gameView.armorText!.Text);
        Assert.Equal(0.2f, View.gameView.armorSlider!.Value, 3);

        character.health = BaseCharacterEntity.MaxHealth;
        character.armor = character.maxArmor;
        Frames(1);
        Assert.Equal(1f, View.gameView.healthSlider.Value, 3);
        Assert.Equal(1f, View.gameView.armorSlider.Value, 3);
    }

    [Fact]
    public void TheEndMenuKeepsTheFinalStandingsWhenTheScoresAreZeroed()
    {
        Scores.rows = [Row("Me", 30, local: true), Row("Bob", 50)];
        _ui.UpdateLeaderboard();
        Frames(1);
        // As at the end of a match: the menu opens, then the roster is reset, all in one frame.
        _ui.ShowEndMenu();
        Scores.rows = [Row("Me", 0, local: true), Row("Bob", 0)];
        // A refresh is asked for after the reset, and still the board must hold 50 and 30, because
        // the end menu keeps the standings it opened with.
        _ui.UpdateLeaderboard();
        Frames(2);
        // A destroyed row can still be among the children with a null GameObject, so those are
        // passed over before the component is read.
        var scores = View.leaderboardPanel.listViewTransform!.Children.Where(c => c.GameObject != null)
            .Select(c => c.GameObject.GetComponent<RankEntry>()!.score!.Text);
        Assert.Equal(["50", "30"], scores);

        // Leaving the end menu lets the board follow the roster again, so the zeroed scores now
        // come through.
        _ui.ShowGameView();
        _ui.UpdateLeaderboard();
        Frames(1);
        View.ShowBoards(teamMatch: false);
        var after = View.leaderboardPanel.listViewTransform!.Children.Where(c => c.GameObject != null)
            .Select(c => c.GameObject.GetComponent<RankEntry>()!.score!.Text);
        Assert.Equal(["0", "0"], after);
    }

    [Fact]
    public void TheEndMenuNamesTheWinnerAndPlaceOfTheStandingsAsItOpened()
    {
        Scores.rows = [Row("Me", 30, local: true), Row("Bob", 50)];
        // No refresh since the last kill: the menu takes the standings the moment it opens.
        _ui.ShowEndMenu();
        // If the menu read the roster when it is drawn, both would stand at 0, the tie would fall
        // to roster order and "Me" would win in first place. Place 2 and Bob prove that the result
        // was taken on opening.
        Scores.rows = [Row("Me", 0, local: true), Row("Bob", 0)];
        Frames(1);

        Assert.Equal("Place 2 of 2", View.roomMenuEndData.gameResultText.text);
        Assert.Equal("Winner: <color=" + MatchResultText.WinnerColour + ">Bob</color>", View.roomMenuEndData.winnerText.text);
    }

    [Fact]
    public void EndMenuShowsTheRewards()
    {
        _ui.endMatchRewardBuilder.SetMoneyReward(150);
        _ui.endMatchRewardBuilder.SetExpReward(40);
        _ui.ShowEndMenu();
        Frames(1);
        // The tags are stripped first, so the check holds whatever colours the rewards are given.
        var plain = Brickfire.Engine.UI.RichText.Plain(View.roomMenuEndData.rewardText.text);
        Assert.Equal("+150 Gold  +40 XP", plain);
    }
}
