/*
 * Drives the match through the HUD's real buttons and through fed keyboard input, then checks both
 * the HUD's state and the texts and panels on screen. Tests start a match with GamePlays, cause a
 * death, an end or a key press, and step a frame or two so that the views catch up before they are
 * read. Hud gives the state and Views the widgets that display it. Open, Press, Hold and Inside
 * are the local helpers for menus, keys and spawn areas.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat;
using Brickfire.Game.Framework.References;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Scenes;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.MatchSpine;

/// <summary>The match HUD's menus and keys driving the match: quitting, dying, respawning, pausing.</summary>
public class HudMenusTests : MatchSpineFixture
{
    /// <summary>
    /// Looked up afresh at each use, so no test holds on to a HUD from a scene that has been left.
    /// </summary>
    private static MatchHud Views => SceneObject.FindFirst<PlayerUIViews>()!.hud!;

    /// <summary>
    /// Works only once the local player has a roster entry with a character, so GamePlays has to
    /// come first. The cast fails for any other kind of entity.
    /// </summary>
    private static PlayerCharacterEntity Mine => (PlayerCharacterEntity)Roster.Me!.baseEntity!;

    public static TheoryData<string> Menus => new() { "end", "respawn", "pause" };

    [Fact]
    public void TheLevelBarsShowTheProfileAndFollowItsExperience()
    {
        GamePlays("BlockArena", "DeathMatch");
        PlayerManager.SetLevel(3);
        PlayerManager.SetExp(40);
        Step(1);
        // Read once, after the level is set: the level stays at 3 throughout, so 40 and 55 are
        // both shown against the same amount.
        var next = PlayerManager.GetNextExp();
        // The bars of the pause and respawn menus are checked although neither menu has been
        // opened here, so they must be filled while out of use.
        foreach (var bar in new[] { Views.gameView.levelBar!, Views.roomMenuPauseData.levelbar!, Views.roomMenuRespawnData.levelbar! })
        {
            Assert.Equal("3", bar.levelText!.Text);
            Assert.Equal($"40 / {next}", bar.expText!.Text);
        }
        PlayerManager.SetExp(55);
        Step(1);
        Assert.Equal($"55 / {next}", Views.gameView.levelBar!.expText!.Text);
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void QuitFromEveryMenuLeavesForTheLobby(string menu)
    {
        GamePlays("BlockArena", "DeathMatch");
        var quit = Open(menu);
        Step(1);
        // Kept in a local because the steps below leave the match scene. The flag is read before
        // any frame runs, so the click itself has to set it.
        var driver = Driver;

        quit.onClick!.Invoke();

        Assert.True(driver.isLeaving);
        Step(3);
        Assert.False(Game.InRoom);
        Assert.Equal(GameScenes.LobbySceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void DeathOfTheLocalCharacterShowsTheRespawnMenuWithTheEscapedKiller()
    {
        GamePlays("BlockArena", "DeathMatch");
        var rex = Other("<b>Rex</b>");
        var rexView = CreateCharacter(rex, Team.none);

        // The argument is the view id of the killer, from which the menu takes both the name and
        // the weapon shown below.
        Mine.CallDie(rexView);
        Step(2);

        Assert.True(Mine.isDead);
        Assert.Equal(HudView.RespawnMenu, Hud.View);
        Assert.True(Hud.isPanelOpen);
        Assert.Equal("&lt;b>Rex&lt;/b>", Hud.respawnKillerName);
        Assert.Equal(Entry(rexView).baseEntity!.GetSelectedWeaponData()!.title, Hud.respawnWeaponText);
        Assert.True(Views.respawnMenu.IsVisible());
        Assert.False(Views.gameView.IsVisible());
        Assert.Equal("&lt;b>Rex&lt;/b>", Views.roomMenuRespawnData.enemyNameText.text);
        var mapName = MatchText.Localized(GameDataBase.Instance.GetMapData("BlockArena")!.mapName);
        Assert.Equal(mapName, Views.roomMenuRespawnData.roomNameText.text);
    }

    [Fact]
    public void TheEndOfADeathMatchNamesTheWinnerAndThePlaceAfterTheScoresAreZeroed()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        var bobView = CreateCharacter(bob, Team.none);
        // Bob ends with two kills against one. The local player is first in the roster and would
        // win a tie, so a text built after the scores are zeroed would name the wrong winner and
        // the wrong place.
        Driver.KillEvent(bobView, Mine.PID, false);
        Driver.KillEvent(bobView, Mine.PID, false);
        Driver.KillEvent(Mine.PID, bobView, false);

        Driver.EndMatchEvent();
        Step(1);

        Assert.All(Roster.players, p => Assert.Equal(0, p.score));
        Assert.Equal("Place 2 of 2", Views.roomMenuEndData.gameResultText.text);
        Assert.Equal("Winner: <color=" + MatchResultText.WinnerColour + ">Bob</color>", Views.roomMenuEndData.winnerText.text);
        Assert.Equal(HudTexts.MatchOver, Views.roomMenuEndData.tittleText.text);
    }

    [Fact]
    public void TheEndOfATeamMatchNamesTheWinningTeamWithTheFinalScore()
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        // With red already taken, the local player lands on blue, the side that wins 6 to 3.
        CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        (Context.Scores.Red, Context.Scores.Blue) = (3, 6);

        Driver.EndMatchEvent();
        Step(1);

        Assert.Equal(Team.blue, Roster.Me!.GetTeam());
        Assert.Equal(PlayerUI.VictoryText, Views.roomMenuEndData.gameResultText.text);
        var (red, blue) = (MatchResultText.RedColour, MatchResultText.BlueColour);
        Assert.Equal($"<color={blue}>Blue team wins</color>  <color={red}>3</color> : <color={blue}>6</color>", Views.roomMenuEndData.winnerText.text);
    }

    [Fact]
    public void TheGameViewShowsThePingToTheServer()
    {
        GamePlays("BlockArena", "DeathMatch");
        Step(1);

        // The colour and the number vary with the measured ping, so only the form of the text is
        // fixed.
        Assert.Matches(@"^<color=#[0-9A-F]{6}>Ping \d+ ms</color>$", Views.gameView.pingText!.Text);
    }

    [Fact]
    public void AnotherCharactersDeathOpensNoMenu()
    {
        GamePlays("BlockArena", "DeathMatch");
        // Rex's character dies at the hands of the local player, who must stay in the game view:
        // only the local character's death opens the menu.
        var rex = Other("Rex");
        var rexView = CreateCharacter(rex, Team.none);

        ((PlayerCharacterEntity)Entry(rexView).baseEntity!).CallDie(Mine.PID);
        Step(2);

        Assert.Equal(HudView.Game, Hud.View);
        Assert.False(Hud.isPanelOpen);
    }

    [Fact]
    public void RespawnButtonRevivesAtASpawnPointOfTheOwnTeam()
    {
        GamePlays("OldTown", "TeamMatch");
        var me = Mine;
        // Health, armour and position are all moved away from their fresh values, so a respawn
        // that forgets one of them is noticed. The position lies outside the spawn areas that are
        // checked below.
        me.health = 0;
        me.armor = 0;
        me.Transform.Position = new Vector3(50f, 3f, 50f);
        me.CallDie(me.PID);
        Step(2);
        // Makes sure there is a message to clear, since the check for an empty list after the
        // respawn would otherwise prove nothing.
        Assert.NotEmpty(Hud.battleMessageView.Messages);

        Views.roomMenuRespawnData.respawnButton.onClick!.Invoke();
        Step(2);

        Assert.False(me.isDead);
        Assert.Equal((BaseCharacterEntity.MaxHealth, me.maxArmor), (me.health, me.armor));
        // The test does not fix the side, so it takes the spawn areas of whichever team the player
        // was given.
        var areas = me.team == Team.red ? Driver.redPlayerSpawnAreas : Driver.bluePlayerSpawnAreas;
        Assert.Contains(areas, area => Inside(area, me.Transform.Position));
        Assert.Equal(HudView.Game, Hud.View);
        Assert.True(Views.gameView.IsVisible());
        Assert.Empty(Hud.battleMessageView.Messages);
        Assert.Contains(Logged, l => l.Text == PlayerCharacterEntity.RespawnedLog);
    }

    [Fact]
    public void ARespawnCallFromSomeoneElseIsIgnored()
    {
        GamePlays("BlockArena", "DeathMatch");
        var rex = Other("Rex");
        Mine.CallDie(Mine.PID);
        Step(2);

        // Rex calls the respawn on a character that he does not own. It has to be refused, so the
        // character stays dead and the menu stays open.
        rex.Rpc(Mine.NetworkView!.View, Respawn.WireName, Brickfire.Net.RpcTarget.All);
        Step(3);

        Assert.True(Mine.isDead);
        Assert.Equal(HudView.RespawnMenu, Hud.View);
    }

    [Fact]
    public void DesktopKeysPauseResumeShowTheScoresAndCountAsActivity()
    {
        GamePlays("BlockArena", "DeathMatch");
        // Input is static and outlives the test, so it is cleared before use and again in the
        // finally block, together with the captured cursor.
        Input.Reset();
        try
        {
            // Thirty idle seconds put the timer far from zero, so a value of at most 0.1 can only
            // come from the key press. It is not exactly 0 because Press runs two frames.
            StepSeconds(30f);
            Press(Key.Escape);
            Assert.InRange(Driver.AfkTime, 0f, 0.1f);
            Assert.Equal(HudView.PauseMenu, Hud.View);
            Assert.True(Views.pausePanel.IsVisible());
            Assert.False(Input.CursorCaptured);

            Press(Key.Escape);
            Assert.Equal(HudView.Game, Hud.View);
            Assert.True(Views.gameView.IsVisible());
            Assert.True(Input.CursorCaptured);

            StepSeconds(30f);
            // The scores are up while Tab is held.
            Hold(Key.Tab);
            Assert.InRange(Driver.AfkTime, 0f, 0.1f);
            Assert.True(Views.leaderboardPanel.GameObject.ActiveSelf);
            // A second frame with Tab still down must keep the scores open, which would fail if
            // each frame toggled them.
            Hold(Key.Tab);
            Assert.True(Views.leaderboardPanel.GameObject.ActiveSelf);
            Hold();
            Assert.False(Views.leaderboardPanel.GameObject.ActiveSelf);

            // The Return that opens the chat does not send it; the next one does, and opens nothing.
            Press(Key.Return);
            Assert.True(Hud.IsChatEnable());
            Assert.False(Input.CursorCaptured);
            Press(Key.Return);
            Step(2);
            Assert.False(Hud.IsChatEnable());
            // Nothing was typed, so the line sent consists of the name and an empty text.
            Assert.Equal("<color=green>Me</color>: ", Hud.commonMessageView.Last);
        }
        finally
        {
            Input.Reset();
            Input.CursorCaptured = false;
        }
    }

    // One frame with the key down, one with it up again.
    private void Press(Key key)
    {
        Hold(key);
        // Without this frame, two calls with the same key would look like one long press.
        Hold();
    }

    // One frame with exactly these keys down.
    private void Hold(params Key[] keys)
    {
        // A key that is not listed in the snapshot counts as up, so calling Hold with no keys
        // releases everything.
        var frame = new InputSnapshot();
        foreach (var key in keys) frame.KeysDown.Add(key);
        Input.Feed(frame);
        Step(1);
    }

    /// <summary>
    /// Opens the named menu straight through the HUD, without the death or match end that normally
    /// leads there, and returns its quit button. A name other than end or respawn gives the pause
    /// menu.
    /// </summary>
    private ButtonString Open(string menu)
    {
        switch (menu)
        {
            case "end":
                Hud.ShowEndMenu();
                return Views.roomMenuEndData.quitButton;
            case "respawn":
                Hud.ShowRespawnMenu(null, false);
                return Views.roomMenuRespawnData.quitButton;
            default:
                Hud.ShowPauseMenu();
                return Views.roomMenuPauseData.quitButton;
        }
    }

    private static bool Inside(SpawnAreaEntity area, Vector3 point)
    {
        // Working in the area's local space takes its rotation into account. The size is the full
        // extent, so half of it lies on each side, and its Y is the depth along Z. A width of 4
        // accepts X from -2 to 2 plus a small allowance for rounding; height is not checked.
        var local = area.Transform.InverseTransformPoint(point);
        return Math.Abs(local.X) <= area.size.X / 2f + 1e-3f && Math.Abs(local.Z) <= area.size.Y / 2f + 1e-3f;
    }
}
