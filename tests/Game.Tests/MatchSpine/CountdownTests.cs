/*
 * Tests the match countdown: its start value, its ticking, what happens at zero, and how a late
 * joiner takes over the master's time and scores. Who entered the room first decides the role:
 * GamePlays alone makes the local player master, while an Other client created before it takes
 * that place. ForceMatchTime shortens the wait for zero. Snapshots are raised by hand with the
 * countdown first and then view id, kills, score and deaths for each character.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Tests.MatchSpine;

public class CountdownTests : MatchSpineFixture
{
    private const int DeathMatchTime = 300;

    [Fact]
    public void CountdownStartsAtTheModesTimeAndTicksEachSecond()
    {
        GamePlays("BlockArena", "DeathMatch");
        Assert.Equal(DeathMatchTime, GameModeManager.GetGameMode()!.matchTime);
        var start = Driver.CurrentTime;
        // A tick may already have passed while the match was starting, so 299 is as good as 300.
        Assert.InRange(start, DeathMatchTime - 1, DeathMatchTime);
        // The extra half second keeps the check away from a tick boundary. Starting from 300, the
        // timer then stands at 297 and reads 04:57.
        StepSeconds(3.5f);
        Assert.Equal(start - 3, Driver.CurrentTime);
        Assert.Equal(TimeSpan.FromSeconds(start - 3).ToString(@"mm\:ss"), Hud.timerText);
    }

    [Fact]
    public void MastersCountdownPassingZeroEndsTheMatchAndCountsAgain()
    {
        GamePlays("BlockArena", "DeathMatch");
        // From 1, the following 2.5 seconds carry the countdown through zero and into the next
        // round, hence the check for a nearly full time.
        Driver.ForceMatchTime(1);
        StepSeconds(2.5f);
        Assert.Equal(HudView.EndMenu, Hud.View);
        Assert.InRange(Driver.CurrentTime, DeathMatchTime - 1, DeathMatchTime);
    }

    [Fact]
    public void OtherCountdownsRestartWithoutEndingTheMatch()
    {
        // Host enters first and is master, so the local countdown may only start over and must
        // leave the end to the master.
        Other("Host");
        GamePlays("BlockArena", "DeathMatch");
        Driver.ForceMatchTime(1);
        StepSeconds(2.5f);
        Assert.Equal(HudView.Game, Hud.View);
        Assert.InRange(Driver.CurrentTime, DeathMatchTime - 1, DeathMatchTime);
    }

    [Fact]
    public void RoomWithoutAModeRecordWaitsInsteadOfCounting()
    {
        GamePlaysRoom("BlockArena", "NoSuchMode");
        StepSeconds(2f);
        Assert.Equal(0, Driver.CurrentTime);
        // The countdown keeps running at 0 while it waits, so the mode set below is picked up
        // without entering the room again.
        Assert.True(Driver.IsCountdownRunning);
        Assert.Contains(Logged, l => l.Text.Contains("no mode record"));

        Game.SetRoomProperties(new Dictionary<string, object?> { [NetRoomManager.CustomRoomGameMode] = "DeathMatch" });
        StepSeconds(1.5f);
        Assert.InRange(Driver.CurrentTime, DeathMatchTime - 1, DeathMatchTime);
    }

    [Fact]
    public void FreePlayHidesTheTimerAndSavesOnceAfterThirtySeconds()
    {
        // With a time of 5, a countdown that wrongly ran would pass zero within the first 10
        // seconds and show the end menu.
        var freePlay = new ModeData { title = "Free", type = ModeType.FreePlay, matchTime = 5 };
        // The catalogue is shared by the tests, so the record is taken out again in the finally
        // block even when an assertion fails.
        GameDataBase.Instance.modeDataList.Add(freePlay);
        try
        {
            GamePlaysRoom("BlockArena", "FreePlay");
            StepSeconds(10f);
            Assert.False(Hud.IsTimerEnabled);
            Assert.False(Driver.IsCountdownRunning);
            Assert.Equal(HudView.Game, Hud.View);
            Assert.Equal(0, Saves);
            StepSeconds(25f);
            Assert.Equal(1, Saves);
            // This brings the total to 70 seconds, past a second span of thirty, so a repeating
            // save would show up as 2.
            StepSeconds(35f);
            Assert.Equal(1, Saves);
        }
        finally { GameDataBase.Instance.modeDataList.Remove(freePlay); }
    }

    [Fact]
    public void LateJoinerTakesTheMastersTimeAndScores()
    {
        var host = Other("Host");
        var hostId = CreateCharacter(host, Team.none);
        GamePlays("BlockArena", "DeathMatch");

        // The first group gives the host's character 3 kills, 30 score and 2 deaths. The second
        // names a view id that belongs to no character here, and it must be skipped without
        // touching the local player.
        host.RaiseEvent((byte)NetEventTypeEnum.ConnectNewPlayerEvent, [260, hostId, 3, 30, 2, 99_999, 1, 1, 1], [Game.CurrentRoom!.LocalActor]);
        Step(3);

        Assert.True(Driver.IsSnapshotReceived);
        Assert.InRange(Driver.CurrentTime, 259, 260);
        Assert.Equal((3, 30, 2), (Entry(hostId).kills, Entry(hostId).score, Entry(hostId).deaths));
        Assert.Equal((0, 0, 0), (Roster.Me!.kills, Roster.Me.score, Roster.Me.deaths));
    }

    [Fact]
    public void SnapshotFromAPlayerWhoIsNotMasterIsIgnored()
    {
        var host = Other("Host");
        var hostId = CreateCharacter(host, Team.none);
        GamePlays("BlockArena", "DeathMatch");
        var carl = Other("Carl");

        // The payload has the right shape, 1 + 4 ints, so the sender is the only reason to refuse
        // it.
        carl.RaiseEvent((byte)NetEventTypeEnum.ConnectNewPlayerEvent, [5, hostId, 9, 9, 9], [Game.CurrentRoom!.LocalActor]);
        Step(3);

        Assert.False(Driver.IsSnapshotReceived);
        Assert.Equal(0, Entry(hostId).kills);
    }

    [Fact]
    public void MasterSendsTheEnteringPlayerTheTimeAndEveryCharactersCounters()
    {
        GamePlays("BlockArena", "DeathMatch");
        var botA = CreateCharacter(Game, Team.none, "BotA");
        var botB = CreateCharacter(Game, Team.none, "BotB");
        (Roster.Me!.kills, Roster.Me.score, Roster.Me.deaths) = (2, 20, 1);
        Entry(botB).deaths = 2;
        var received = new List<NetEventData>();

        // The listener is passed in on joining because the master sends the snapshot when the
        // player enters.
        Other("Bob", events: received.Add);
        Step(4);

        var snapshot = Assert.Single(received, e => e.Code == (byte)NetEventTypeEnum.ConnectNewPlayerEvent);
        Assert.Equal(13, snapshot.Data.Length);
        // The countdown is cut off here and checked as a range below, since it may tick meanwhile.
        // The rest follows roster order with kills, score, deaths, so BotB's two deaths come last.
        Assert.Equal(new object?[] { Roster.Me.ViewId, 2, 20, 1, botA, 0, 0, 0, botB, 0, 0, 2 }, snapshot.Data[1..]);
        Assert.InRange((int)snapshot.Data[0]!, DeathMatchTime - 2, DeathMatchTime);
    }
}
