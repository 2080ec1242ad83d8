/*
 * Covers chat lines as the HUD shows them and the ways a player leaves a match without pressing
 * quit. GamePlays puts the local player into a running match, Other adds a further client, and the
 * Step methods advance frames so that events arrive and timers run. Order matters: a client that
 * enters before GamePlays is in the room first, which the team tests rely on.
 */
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes;
using Brickfire.Net;

namespace Brickfire.Game.Tests.MatchSpine;

public class ChatAndLeavingTests : MatchSpineFixture
{
    /// <summary>
    /// The player's own name is green in each row. Escaping replaces only the opening bracket,
    /// which is enough to keep typed tags from being read as markup, so the closing bracket stays
    /// as typed.
    /// </summary>
    [Theory]
    [InlineData("hello", "<color=green>Me</color>: hello")]
    [InlineData("", "<color=green>Me</color>: ")]
    [InlineData("<color=red>boo</color>", "<color=green>Me</color>: &lt;color=red>boo&lt;/color>")]
    public void OwnChatLineIsGreenAndEscaped(string input, string expected)
    {
        GamePlays("BlockArena", "DeathMatch");
        Hud.OnClickChatButton();
        Hud.chatInput = input;

        Hud.OnClickSendButton();
        Step(3);

        Assert.Equal(expected, Hud.commonMessageView.Last);
        Assert.False(Hud.IsChatEnable());
        Assert.Equal("", Hud.chatInput);
    }

    /// <summary>
    /// The colour follows Bob's own team, and Team.none is shown in red.
    /// </summary>
    [Theory]
    [InlineData("BlockArena", "DeathMatch", Team.none, "<color=red>Bob</color>: hi")]
    [InlineData("OldTown", "TeamMatch", Team.blue, "<color=blue>Bob</color>: hi")]
    [InlineData("OldTown", "TeamMatch", Team.red, "<color=red>Bob</color>: hi")]
    public void OthersChatLineIsColouredByTeam(string scene, string mode, Team bobTeam, string expected)
    {
        var host = Other("Host", scene, mode);
        if (mode == "TeamMatch") CreateCharacter(host, Team.red, "Red0");
        GamePlays(scene, mode);
        var bob = Other("Bob", scene, mode);
        CreateCharacter(bob, bobTeam);

        bob.RaiseEvent((byte)NetEventTypeEnum.ChattingEvent, ["hi"], ReceiverGroup.All);
        Step(3);

        Assert.Equal(expected, Hud.commonMessageView.Last);
    }

    [Fact]
    public void ChatFromSomeoneNotInTheRosterIsTheBareEscapedText()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        // Bob stays in the room but loses his roster entry, so his messages still arrive while no
        // name or team can be found for them.
        Roster.RemovePlayer(Game.CurrentRoom!.GetPlayer(bob.CurrentRoom!.LocalActor)!);

        bob.RaiseEvent((byte)NetEventTypeEnum.ChattingEvent, ["<b"], ReceiverGroup.All);
        bob.RaiseEvent((byte)NetEventTypeEnum.ChattingEvent, [new string('z', 500)], ReceiverGroup.All);
        Step(3);

        Assert.Equal("&lt;b", Hud.commonMessageView.Messages[^2]);
        // With no name in front, the 500 letters are cut to exactly the limit. The earlier message
        // is therefore the second from the end.
        Assert.Equal(MatchText.MaxMessageLength, Hud.commonMessageView.Last!.Length);
    }

    [Fact]
    public void MalformedEventIsDroppedWithALogLine()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        // A number instead of text, then no value at all: each is dropped with its own log line,
        // which makes 2.
        bob.RaiseEvent((byte)NetEventTypeEnum.ChattingEvent, [42], ReceiverGroup.All);
        bob.RaiseEvent((byte)NetEventTypeEnum.MessageEvent, [], ReceiverGroup.All);
        Step(3);
        Assert.Equal(2, Logged.Count(l => l.Text.Contains("ignored: expected")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void IdlePlayerLeavesUnlessTheSettingsMenuIsOpen(bool settingsOpen, bool leaves)
    {
        GamePlays("BlockArena", "DeathMatch");
        Context.IsSettingsMenuOpen = () => settingsOpen;
        // The two waits sit on either side of the idle limit: still in the room after 59 seconds,
        // gone after 61 unless the settings menu is open.
        StepSeconds(59f);
        Assert.True(Game.InRoom);
        StepSeconds(2f);
        Assert.Equal(!leaves, Game.InRoom);
        Assert.Equal(leaves ? GameScenes.LobbySceneName : "BlockArena", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ActionResetsTheIdleTimer()
    {
        GamePlays("BlockArena", "DeathMatch");
        StepSeconds(50f);
        // The waits add up to 100 seconds, well past the limit, but neither stretch of 50 reaches
        // it alone.
        Driver.ResetAfkTimer();
        StepSeconds(50f);
        Assert.True(Game.InRoom);
    }

    [Fact]
    public void LostConnectionGoesBackToTheLobby()
    {
        GamePlays("BlockArena", "DeathMatch");
        Game.Disconnect();
        Step(4);
        Assert.Equal(GameScenes.LobbySceneName, SceneManager.ActiveScene.Name);
        Assert.True(RoomSceneManager.Instance == null);
    }
}
