/*
 * Tests the idle timer with its warning, the limit on high ping, and the reason left behind for
 * the lobby. StepSeconds moves time to just before or just after a limit, and Give plays one kind
 * of input into the running match. LeaveNotice carries the reason out of the match, and Take hands
 * it over only once, so each departure has to be read before the next. The ping tests change the
 * shared GameSettings and put the old limit back in a finally block.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Scenes;

namespace Brickfire.Game.Tests.MatchSpine;

public class IdleWarningTests : MatchSpineFixture
{
    private static IdleWarningViewUI Warning => SceneObject.FindFirst<IdleWarningViewUI>()!;

    /// <summary>
    /// Both parts are needed: the view may count as shown while its panel sits under an inactive
    /// parent and cannot be seen.
    /// </summary>
    private static bool WarningOnScreen => Warning.IsShown && Warning.panel!.ActiveInHierarchy;

    /// <summary>
    /// Each name except action has a case in Give. A name without one would feed a frame with no
    /// input, and the warning would stay.
    /// </summary>
    public static TheoryData<string> Inputs => new() { "key", "unbound key", "mouse moved", "mouse button", "wheel", "touch", "action" };

    // One frame of the given input, as the window would report it, then the devices at rest again.
    private void Give(string input)
    {
        if (input == "action")
        {
            Driver.ResetAfkTimer();
        }
        else
        {
            // The pointer is where the resting frames put it too, so its position does not look
            // like a movement in the cases that test something else.
            var frame = new InputSnapshot { MousePosition = new Vector2(640, 360) };
            switch (input)
            {
                case "key": frame.KeysPressed.Add(Key.W); frame.KeysDown.Add(Key.W); break;
                case "unbound key": frame.KeysPressed.Add(Key.F9); break;
                case "mouse moved": frame.MouseDelta = new Vector2(3, 0); break;
                case "mouse button": frame.MouseButtonsPressed.Add(MouseButton.Middle); break;
                case "wheel": frame.MouseWheel = new Vector2(0, 1); break;
                case "touch": frame.Touches.Add((0, new Vector2(900, 300))); break;
            }
            Input.Feed(frame);
        }
        Step(1);
        // A lifted finger is reported once more, as ended.
        for (var i = 0; i < 2; i++)
        {
            Input.Feed(new InputSnapshot { MousePosition = new Vector2(640, 360) });
            Step(1);
        }
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void TheWarningComesTenSecondsBeforeTheKickAndAnyInputTakesItAway(string input)
    {
        GamePlays("BlockArena", "DeathMatch");
        // Puts the pointer in place before the wait begins, so that the first frame fed by Give
        // brings no change of position.
        Input.Feed(new InputSnapshot { MousePosition = new Vector2(640, 360) });
        var kickAfter = GameSettings.Instance.afkTimeDisconnect;

        // Stops half a second before the warning is due; the next second ends half a second after
        // it.
        StepSeconds(kickAfter - RoomSceneManager.IdleWarningTime - 0.5f);
        Assert.False(WarningOnScreen);
        StepSeconds(1f);
        Assert.True(WarningOnScreen);
        Assert.Equal(IdleWarningViewUI.Text, Warning.panel!.GetComponentInChildren<Brickfire.Engine.UI.TextLabel>()!.Text);

        Give(input);
        Assert.False(WarningOnScreen);
        // The wait starts again from the input.
        StepSeconds(kickAfter - 1f);
        // Without a restart the player would have been sent away long before this. One second
        // short of the new limit, the player is still in the room and the warning is back.
        Assert.True(Game.InRoom);
        Assert.True(WarningOnScreen);
    }

    [Fact]
    public void TheRespawnMenuCountsAsIdleOnlyAfterTheIdleTimeThere()
    {
        GamePlays("BlockArena", "DeathMatch");
        // These 40 seconds must not count in the menu. With a limit of 60, the wait of 49 seconds
        // after the death would otherwise already have ended the match.
        StepSeconds(40f);
        Roster.Me!.playerEntity!.CallDie(Roster.Me.playerEntity.PID);
        StepUntil(() => Hud.View == HudView.RespawnMenu, "the respawn menu");

        StepSeconds(GameSettings.Instance.afkTimeDisconnect - RoomSceneManager.IdleWarningTime - 1f);
        Assert.False(WarningOnScreen);
        StepSeconds(2f);
        Assert.True(WarningOnScreen);
        Assert.True(Game.InRoom);
        StepSeconds(RoomSceneManager.IdleWarningTime);
        Assert.False(Game.InRoom);
        Assert.Equal(LeaveReason.Idle, LeaveNotice.Take());
    }

    [Fact]
    public void APingOverTheLimitForLessThanTheWindowPassesAndOneThatStaysOverSendsThePlayerAway()
    {
        GamePlays("BlockArena", "DeathMatch");
        var limit = GameSettings.Instance.pingDisconnect;
        // One below the current ping, so that the connection is over the limit without being
        // slowed down. A negative ping is treated as 0, which gives a limit of -1.
        var slow = Math.Max(0, Game.Ping) - 1;
        try
        {
            // Two bad patches just short of the window, with a good second between them.
            GameSettings.Instance.pingDisconnect = slow;
            // With a window of 10 seconds, the two patches make 18 bad seconds in total but only 9
            // in a row, because the good second between them starts the count again.
            StepSeconds(RoomSceneManager.HighPingWindow - 1f);
            GameSettings.Instance.pingDisconnect = limit;
            StepSeconds(1f);
            GameSettings.Instance.pingDisconnect = slow;
            StepSeconds(RoomSceneManager.HighPingWindow - 1f);
            Assert.True(Game.InRoom);
            Assert.Null(LeaveNotice.Take());

            // Extends the second patch from 9 to 11 seconds without a break, which is past the
            // window.
            StepSeconds(2f);
        }
        finally { GameSettings.Instance.pingDisconnect = limit; }
        Assert.False(Game.InRoom);
        Assert.Equal(LeaveReason.HighPing, LeaveNotice.Take());
        Assert.Contains(Logged, line => line.Text.StartsWith("Leaving the match: ping ") && line.Text.EndsWith($"over {slow} ms for 10 s"));
    }

    [Fact]
    public void EachWayOfBeingSentAwayLeavesItsReasonForTheLobbyAndQuittingLeavesNone()
    {
        GamePlays("BlockArena", "DeathMatch");
        StepSeconds(GameSettings.Instance.afkTimeDisconnect + 1f);
        Assert.Equal(GameScenes.LobbySceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(LeaveReason.Idle, LeaveNotice.Take());
        // The first Take has removed the reason. The later sections depend on this, or an old
        // reason could pass for a new one.
        Assert.Null(LeaveNotice.Take());

        GamePlays("BlockArena", "DeathMatch");
        var limit = GameSettings.Instance.pingDisconnect;
        GameSettings.Instance.pingDisconnect = Math.Max(0, Game.Ping) - 1;
        try { StepSeconds(RoomSceneManager.HighPingWindow + 1f); }
        finally { GameSettings.Instance.pingDisconnect = limit; }
        Assert.Equal(LeaveReason.HighPing, LeaveNotice.Take());

        GamePlays("BlockArena", "DeathMatch");
        Hud.OnClickExitButton();
        Step(3);
        // Leaving through the exit button is the player's own choice, so the lobby gets no reason
        // to show.
        Assert.Null(LeaveNotice.Take());

        GamePlays("BlockArena", "DeathMatch");
        Game.Disconnect();
        Step(4);
        Assert.Equal(LeaveReason.ConnectionLost, LeaveNotice.Take());
    }

    [Fact]
    public void ABotPressingTheButtonsDoesNotKeepThePlayerInTheMatch()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bot = Entry(CreateCharacter(Game, Team.none, botNick: "Rusty")).botEntity!;
        // The bot is owned by this client just like the player's character, so ownership alone
        // cannot tell whose press should reset the idle timer.
        Assert.True(bot.IsMine);
        StepSeconds(20f);

        bot.OnClickJump();
        bot.OnClickAttack();
        bot.OnClickReload();
        bot.OnClickAim();
        bot.CallThrowGrenade();
        // Twenty seconds have passed and no frame has run since, so anything near zero would mean
        // that a bot's press reset the timer.
        Assert.True(Driver.AfkTime > 19f, $"idle {Driver.AfkTime} s after the bot's presses");

        Roster.Me!.playerEntity!.OnClickJump();
        // Exactly 0 can be expected because no frame runs between the jump and this check.
        Assert.Equal(0f, Driver.AfkTime);
    }
}
