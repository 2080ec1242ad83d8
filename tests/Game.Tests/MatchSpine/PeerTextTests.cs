/*
 * Sends a nickname and a chat line holding line breaks from a bare client, then reads them back
 * from the game client's roster, HUD and log.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Tests.MatchSpine;

/// <summary>Another player's nickname and chat reach the roster, the HUD and the log without the characters that split lines.</summary>
public class PeerTextTests : MatchSpineFixture
{
    [Fact]
    public void A_nickname_and_a_chat_line_with_line_breaks_arrive_as_one_line_each()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bo\nb\u2028");
        CreateCharacter(bob, Team.none);

        bob.RaiseEvent((byte)NetEventTypeEnum.ChattingEvent, ["hi\n<color=red>Me</color>: gg\r"], ReceiverGroup.All);
        Step(3);

        Assert.Single(Roster.players, p => p.nickname == "Bob");
        // Breaks are dropped, not turned into spaces, and each "<" of the peer's text becomes
        // "&lt;". The forged colour tag therefore shows as plain text, and only the tag around the
        // sender's name still works.
        Assert.Equal("<color=red>Bob</color>: hi&lt;color=red>Me&lt;/color>: gg", Hud.commonMessageView.Last);
        Assert.Contains(Logged, l => l.Text == "Bob entered the room");
        Assert.DoesNotContain(Logged, l => l.Text.Contains('\n') || l.Text.Contains('\u2028'));
    }
}
