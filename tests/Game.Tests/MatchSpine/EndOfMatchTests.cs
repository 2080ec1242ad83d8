/*
 * Tests what the end of a match pays, shows and clears. Most tests set scores directly on the
 * roster or in Context.Scores, call Driver.EndMatchEvent, and then read the Ledger for the amounts
 * booked and the HUD's reward panel for the amounts shown. Rewards depend on scores that the same
 * call sets back to zero, so paying has to come before clearing. The remaining tests follow the
 * event over the network: who may send it, what it removes and how play goes on.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Net;

namespace Brickfire.Game.Tests.MatchSpine;

public class EndOfMatchTests : MatchSpineFixture
{
    /// <summary>
    /// In the first row the local player ties with Bob at 30 but stands after him in the roster, so
    /// takes place 2. In the second, 40 points win. In the third, place 3 pays the same 60, 1 and
    /// 80 as place 2.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 10, 2, 60, 1, 80)]
    [InlineData(30, 40, 10, 1, 100, 3, 120)]
    [InlineData(30, 0, 10, 3, 60, 1, 80)]
    public void DeathMatchPaysByPlaceWithTiesInRosterOrder(int bobScore, int myScore, int carlScore, int place, int gold, int diamonds, int exp)
    {
        // The joining order fixes the roster order Bob, Me, Carl, which settles ties.
        var bob = Other("Bob");
        GamePlays("BlockArena", "DeathMatch");
        Other("Carl");
        Step(3);
        Assert.Equal(new[] { "Bob", "Me", "Carl" }, Roster.players.Select(p => p.nickname));
        (Roster.players[0].score, Roster.players[1].score, Roster.players[2].score) = (bobScore, myScore, carlScore);
        Roster.Me!.deaths = 4;

        Driver.EndMatchEvent();

        Assert.Equal(place == 1 ? 1 : 0, Ledger.Total(ProgressionEntryKind.DeathMatchWin));
        Assert.Equal((gold, diamonds, exp), (Ledger.Total(ProgressionEntryKind.Gold), Ledger.Total(ProgressionEntryKind.Diamonds), Ledger.Total(ProgressionEntryKind.Experience)));
        var panel = Hud.endMatchRewardBuilder;
        Assert.Equal(((int?)gold, (int?)diamonds, (int?)exp), (panel.Money, panel.Diamonds, panel.Experience));
        Assert.Equal((4, myScore, 1), (Ledger.Total(ProgressionEntryKind.Deaths), Ledger.Total(ProgressionEntryKind.Scores), Ledger.Total(ProgressionEntryKind.GamesPlayed)));
        Assert.Equal(HudView.EndMenu, Hud.View);
        Assert.All(Roster.players, p => Assert.Equal((0, 0, 0), (p.kills, p.score, p.deaths)));
    }

    [Fact]
    public void TheStoreIsWrittenOnceTheMatchHasPaid()
    {
        GamePlays("BlockArena", "DeathMatch");
        var goldAtSave = new List<int>();
        // Each save notes the gold booked so far. The expected list with one element proves both
        // that there was a single save and that it came after the payment; an earlier save would
        // have noted 0.
        Context.SavePreferences = () => goldAtSave.Add(Ledger.Total(ProgressionEntryKind.Gold));

        Driver.EndMatchEvent();

        Assert.Equal([Driver.Mode!.GetEndMatchRewardData(1).goldRewad], goldAtSave);
    }

    [Fact]
    public void ZeroAmountsStayHiddenInADeathMatch()
    {
        GamePlays("BlockArena", "DeathMatch");
        var mode = Driver.Mode!;
        // This is the catalogue's own reward record, not a copy made for the test, so the old
        // amount must be put back at the end.
        var band = mode.GetEndMatchRewardData(1);
        var diamonds = band.diamondReward;
        band.diamondReward = 0;
        try
        {
            Driver.EndMatchEvent();
            // Null means that the line is hidden, which differs from showing a 0.
            Assert.Null(Hud.endMatchRewardBuilder.Diamonds);
            Assert.Equal(band.goldRewad, Hud.endMatchRewardBuilder.Money);
        }
        finally { band.diamondReward = diamonds; }
    }

    /// <summary>
    /// A draw at 5:5 is no win and pays like a defeat. Without a kill everything is 0, whatever the
    /// result would have paid. Two kills on the winning side give 120, 3 and 140.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, false, 0, 0, 0)]
    [InlineData(5, 5, 2, false, 50, 1, 70)]
    [InlineData(3, 6, 2, true, 120, 3, 140)]
    [InlineData(6, 3, 1, false, 50, 1, 70)]
    public void TeamMatchPaysByResultAndNothingWithoutAKill(int red, int blue, int myKills, bool win, int gold, int diamonds, int exp)
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        // A red character already in the match sends the local player to blue, which the rows
        // count on.
        CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        Assert.Equal(Team.blue, Roster.Me!.GetTeam());
        (Context.Scores.Red, Context.Scores.Blue) = (red, blue);
        (Roster.Me.kills, Roster.Me.score) = (myKills, 10 * myKills);

        Assert.Equal(win, Driver.IsWinner());
        Driver.EndMatchEvent();

        Assert.Equal(win ? 1 : 0, Ledger.Total(ProgressionEntryKind.TeamMatchWin));
        var panel = Hud.endMatchRewardBuilder;
        // In the row without a kill the panel is expected to show 0, not null as a zero amount
        // does in a death match.
        Assert.Equal(((int?)gold, (int?)diamonds, (int?)exp), (panel.Money, panel.Diamonds, panel.Experience));
        Assert.Equal(gold, Ledger.Total(ProgressionEntryKind.Gold));
        Assert.Equal(win ? PlayerUI.VictoryText : PlayerUI.DefeatText, Hud.gameResultText);
        Assert.Equal((0, 0), (Context.Scores.Red, Context.Scores.Blue));
    }

    [Fact]
    public void TeamNoneNeverWins()
    {
        // A death match leaves the local player on Team.none, so blue's lead of 3 to 0 must not
        // count as a win.
        GamePlays("BlockArena", "DeathMatch");
        (Context.Scores.Red, Context.Scores.Blue) = (0, 3);
        Assert.False(Driver.IsWinner());
    }

    [Fact]
    public void MasterEndsTheMatchForEveryoneAndRefillsBots()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);
        CreateCharacter(Game, Team.none, "Rusty");
        // One kill gives the log line its kills=1 and leaves properties that are not zero, so the
        // reset checked at the end has something to clear.
        Driver.KillEvent(Roster.Me!.ViewId, bobId, false);
        Step(4);
        Context.MaxBots = 3;

        Driver.EndMatchEvent();
        Step(4);

        Assert.Empty(Game.Views);
        Assert.Empty(bob.Views);
        Assert.Single(Logged, l => l.Text == "MATCH END map=BlockArena mode=DeathMatch kills=1");
        Assert.DoesNotContain(Roster.players, p => p.isBot);
        // The count covers the match from its start, so the refill after the end is the second
        // call.
        Assert.Equal(2, ((LoggingMatchServices)Context.Bots).Calls(nameof(IBotSpawner.SpawnBots)));
        foreach (var player in Game.CurrentRoom!.Players)
            foreach (var key in new[] { NetPropUtil.PLAYER_KILL_PROP, NetPropUtil.PLAYER_DEATH_PROP, NetPropUtil.PLAYER_SCORE_PROP })
                Assert.Equal(0, NetPropUtil.GetProp(player, key));
    }

    [Fact]
    public void EndOfMatchFromAPlayerWhoIsNotMasterIsIgnored()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");

        // The event is well formed and reaches the master, so only its sender can make it fail.
        bob.RaiseEvent((byte)NetEventTypeEnum.EndMatchEvent, [], ReceiverGroup.All);
        Step(4);

        Assert.Equal(HudView.Game, Hud.View);
        Assert.Empty(Ledger.Entries);
    }

    [Fact]
    public void PlayAfterTheEndSpawnsANewCharacterOnTheSameEntry()
    {
        GamePlays("BlockArena", "DeathMatch");
        var entry = Roster.Me!;
        NetEventUtil.SendEvent(Game, NetEventTypeEnum.EndMatchEvent, []);
        Step(3);
        // Assert.Null looks at the bare reference only. The conditional lets the entity's own ==
        // null decide first, so an entity that compares equal to null counts as gone.
        Assert.Null(entry.baseEntity == null ? null : entry.baseEntity);

        Hud.OnClickPlayButton();
        Step(2);

        // The entry is used again for the new character, otherwise the roster would hold the
        // player twice.
        Assert.Same(entry, Roster.Me);
        Assert.NotNull(entry.baseEntity == null ? null : entry.baseEntity);
        Assert.Equal(HudView.Game, Hud.View);
        Assert.Single(Roster.players);
    }
}
