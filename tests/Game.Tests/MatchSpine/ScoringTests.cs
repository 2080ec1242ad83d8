/*
 * Checks what a kill does to roster counts, team scores, HUD messages, network properties and the
 * local player's rewards. Most tests call the match driver's kill handler directly with a killer
 * id, a victim id and a grenade flag, and read the results at once. The later ones go through the
 * network instead, by a character's death call or a raised event, and step frames before they
 * look. In team matches a red bot is created first, which puts the game client's player on blue.
 */
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Seams;
using Brickfire.Game.Scenes;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.MatchSpine;

public class ScoringTests : MatchSpineFixture
{
    private int MyId => Roster.Me!.ViewId;

    [Fact]
    public void EnemyKillPaysTheKillerAndScoresEverywhere()
    {
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);
        GamePlays("BlockArena", "DeathMatch");

        // Counts and messages change within this call, while the network properties are read only
        // after the frames stepped below.
        Driver.KillEvent(MyId, bobId, false);

        // A new character holds its slot-1 weapon.
        Assert.Equal("<color=green>Me</color> [Pistol] <color=red>Bob</color>", Hud.battleMessageView.Last);
        Assert.Equal("Enemy killed <color=yellow>+10</color>", Hud.privateMessageView.Last);
        // The ledger keeps the order of payment, so this fails if the rewards are reordered as
        // well as if one is missing.
        Assert.Equal(new[] { ProgressionEntryKind.Gold, ProgressionEntryKind.Experience, ProgressionEntryKind.Kills },
            Ledger.Entries.Select(e => e.Kind));
        Assert.Equal((1, 10, 0), (Roster.Me!.kills, Roster.Me.score, Roster.Me.deaths));
        Assert.Equal((0, 0, 1), (Entry(bobId).kills, Entry(bobId).score, Entry(bobId).deaths));
        Step(4);
        Assert.Equal(1, NetPropUtil.GetProp(Game.LocalPlayer!, NetPropUtil.PLAYER_KILL_PROP));
        Assert.Equal(10, NetPropUtil.GetProp(Game.LocalPlayer!, NetPropUtil.PLAYER_SCORE_PROP));
        Assert.Equal(1, NetPropUtil.GetProp(Entry(bobId).netPlayer!, NetPropUtil.PLAYER_DEATH_PROP));
    }

    [Fact]
    public void KillOfAnotherPlayerPaysNothingHere()
    {
        var bob = Other("Bob");
        var carl = Other("Carl");
        var bobId = CreateCharacter(bob, Team.none);
        var carlId = CreateCharacter(carl, Team.none);
        GamePlays("BlockArena", "DeathMatch");

        // The true flag marks a grenade kill, so the message names the grenade and not the weapon
        // Bob holds.
        Driver.KillEvent(bobId, carlId, true);

        Assert.Equal("<color=red>Bob</color> [Grenade] <color=red>Carl</color>", Hud.battleMessageView.Last);
        // Rewards and the private message are for the local player's own kills; Bob's count and
        // score still rise on this client.
        Assert.Empty(Ledger.Entries);
        Assert.Empty(Hud.privateMessageView.Messages);
        Assert.Equal((1, 10), (Entry(bobId).kills, Entry(bobId).score));
    }

    [Fact]
    public void TeamKillCostsTheKillerTenAndNoTeamPoint()
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        Assert.Equal(Team.blue, Roster.Me!.GetTeam());
        // The mate is created after the game client has joined; an earlier blue bot would have
        // made the teams 1 to 1 and left the side to chance.
        var mateId = CreateCharacter(host, Team.blue, "Mate");

        Driver.KillEvent(MyId, mateId, false);

        Assert.Equal("Ally killed <color=red>-10</color>", Hud.privateMessageView.Last);
        Assert.Contains("<color=blue>Mate</color>", Hud.battleMessageView.Last);
        Assert.Empty(Ledger.Entries);
        // A team kill is no kill: the count stays 0 while the score drops from 0 to -10, so scores
        // can be negative.
        Assert.Equal((0, -10), (Roster.Me.kills, Roster.Me.score));
        Assert.Equal(1, Entry(mateId).deaths);
        Assert.Equal((0, 0), (Context.Scores.Red, Context.Scores.Blue));
    }

    [Fact]
    public void EnemyKillInATeamMatchGivesTheKillersTeamAPoint()
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        var redId = CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");

        Driver.KillEvent(MyId, redId, false);
        Driver.KillEvent(redId, MyId, false);

        Assert.Equal((1, 1), (Context.Scores.Red, Context.Scores.Blue));
        // Two kills happened, but only the local player's own pays: 10 gold, not 20.
        Assert.Equal(10, Ledger.Total(ProgressionEntryKind.Gold));
    }

    [Fact]
    public void TheTeamScoresOfAMatchLeftHalfwayDoNotCarryIntoTheNext()
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        var redId = CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        Driver.KillEvent(redId, MyId, false);
        Assert.Equal((1, 0), (Context.Scores.Red, Context.Scores.Blue));

        Driver.Leave();
        // The wait is needed because the old match's character could otherwise satisfy the wait
        // inside GamePlays before the new match exists.
        StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.LobbySceneName, "the lobby");
        GamePlays("OldTown", "TeamMatch");

        Assert.Equal((0, 0), (Context.Scores.Red, Context.Scores.Blue));
        // The shared source is static and outlives a match, so it must follow the new match's
        // scores and not keep the old 1 to 0.
        Assert.Equal((0, 0), (RoomScoreSource.Shared.RedTeamScore, RoomScoreSource.Shared.BlueTeamScore));
    }

    [Fact]
    public void SuicideCountsOnlyTheDeath()
    {
        GamePlays("BlockArena", "DeathMatch");

        // Killer and victim are the same entry here, and in a match without teams neither the
        // enemy reward nor the ally penalty may apply.
        Driver.KillEvent(MyId, MyId, false);

        Assert.Equal((0, 0, 1), (Roster.Me!.kills, Roster.Me.score, Roster.Me.deaths));
        Assert.Empty(Ledger.Entries);
        Assert.Empty(Hud.privateMessageView.Messages);
    }

    [Fact]
    public void KillOfAnUnknownVictimShowsAndScoresNothing()
    {
        GamePlays("BlockArena", "DeathMatch");

        // An unknown victim stops the whole event, so even a known killer gets no credit.
        Driver.KillEvent(MyId, 99_999, false);

        Assert.Empty(Hud.battleMessageView.Messages);
        Assert.Equal((0, 0), (Roster.Me!.kills, Roster.Me.score));
        Assert.Empty(Ledger.Entries);
    }

    [Fact]
    public void KillerWhoIsGoneScoresNothingButTheDeathCounts()
    {
        GamePlays("BlockArena", "DeathMatch");

        // The reverse case is not symmetric: with the killer unknown there is no message, but the
        // victim's death is still counted.
        Driver.KillEvent(99_999, MyId, false);

        Assert.Empty(Hud.battleMessageView.Messages);
        Assert.Equal(1, Roster.Me!.deaths);
    }

    [Fact]
    public void DeathCallScoresOnceOnTheVictimsCopy()
    {
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);
        GamePlays("BlockArena", "DeathMatch");

        bob.Rpc(bob.GetView(bobId)!, Die.WireName, RpcTarget.All, MyId);
        // The repeated call arrives for a character that is already dead and must not score again,
        // so both counts stay at 1.
        bob.Rpc(bob.GetView(bobId)!, Die.WireName, RpcTarget.All, MyId);
        Step(4);

        Assert.True(Entry(bobId).IsDead());
        Assert.Equal(1, Roster.Me!.kills);
        Assert.Equal(1, Entry(bobId).deaths);
    }

    [Fact]
    public void BotDeathIsScoredFromTheMastersKillEvent()
    {
        GamePlays("BlockArena", "DeathMatch");
        // The game client is alone in the room and so its master, which lets it own the bot and
        // announce its death.
        var botId = CreateCharacter(Game, Team.none, "Rusty");
        var bot = (BotCharacterEntity)Entry(botId).baseEntity!;

        bot.CallDie(MyId);
        Step(4);

        Assert.Equal(1, Roster.Me!.kills);
        Assert.Equal(1, Entry(botId).deaths);
        Assert.True(bot.isDead);
    }

    [Theory]
    [InlineData(NetEventTypeEnum.KillEvent)]
    [InlineData(NetEventTypeEnum.GrenadeKillEvent)]
    public void KillEventFromAPlayerWhoIsNotMasterIsIgnored(NetEventTypeEnum code)
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);

        // Bob joined second, so he is not master. His event claims he killed the local player; it
        // must be dropped with a log line and leave the deaths at 0.
        bob.RaiseEvent((byte)code, [bobId, MyId], ReceiverGroup.All);
        Step(4);

        Assert.Equal(0, Roster.Me!.deaths);
        Assert.Contains(Logged, l => l.Text.Contains("not the master client"));
    }
}
