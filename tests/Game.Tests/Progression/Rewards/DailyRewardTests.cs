/*
 * Covers the seven daily rewards: one is payable at a time, the next opens at the following local
 * midnight, and the sequence ends after day seven. Open builds a rewards scene around a
 * DailyRewardManager, and the tests move the clock by hand, run a frame so the rows catch up, and
 * click them. Results are read from the rows, the currencies, the count of taken days and the
 * number of saves.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.Rewards;

public class DailyRewardTests : RewardsFixture
{
    private RewardViewUI _view = null!;

    private void Open()
    {
        _view = LoadRewardsScene(view => Add<DailyRewardManager>("DailyRewardManager", m =>
        {
            m.dataList = RewardsBuilder.DailyRewards().ToList();
            m.view = view;
        }));
        Frames(1);
    }

    /// <summary>
    /// Days count from 1 and entries from 0, so day 1 is entries[0].
    /// </summary>
    private RewardEntry Row(int day) => _view.dailyReward.entries[day - 1];

    /// <summary>
    /// Returns day numbers, not indexes, so [1] means that just the first reward can be taken.
    /// </summary>
    private int[] EnabledDays() =>
        _view.dailyReward.entries.Select((e, i) => (e, i)).Where(x => x.e.IsEnabled).Select(x => x.i + 1).ToArray();

    [Fact]
    public void ANewPlayerTakesDayOneAtOnceAndDayTwoFromTheNextLocalMidnightOnHoweverLateHeComes()
    {
        // The clock is set before the install, so the first day begins at 18:30 and the next
        // midnight is only five and a half hours away.
        Clock = Local(2026, 3, 10, 18, 30, 0);
        NewInstall();
        Open();

        Assert.Equal(7, _view.dailyReward.entries.Count);
        Assert.Equal([1], EnabledDays());
        Assert.Equal(["1 Day", "+100"], [Row(1).time_!.Text, Row(1).reward!.Text]);
        Assert.Equal(["2 Days", "7 Days"], [Row(2).time_!.Text, Row(7).time_!.Text]);
        Click(Row(1));
        Assert.Equal(100, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.True(Row(1).IsTaken);
        Assert.Equal(1, Saves);

        // One second before midnight nothing is open; at 00:00:00 exactly, day two is.
        Clock = Local(2026, 3, 10, 23, 59, 59);
        Frames(1);
        Assert.Empty(EnabledDays());
        Clock = Local(2026, 3, 11, 0, 0, 0);
        Frames(1);
        Assert.Equal([2], EnabledDays());
        // Nine days later still only day two is open: missed days neither pile up nor get skipped.
        Clock = Local(2026, 3, 20, 9, 0, 0);
        Frames(1);
        Assert.Equal([2], EnabledDays());
        Assert.Equal(1, DailyRewardManager.TakenDays);
    }

    [Fact]
    public void TakingADayTwiceOrADayOutOfTurnPaysNothing()
    {
        NewInstall();
        Open();

        // The second click finds day one taken, day two has to wait for midnight and day three is
        // out of turn, so one payment and one save remain.
        Click(Row(1));
        Click(Row(1));
        Click(Row(2));
        Click(Row(3));

        Assert.Equal(100, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.DIAMOND));
        Assert.Equal(1, DailyRewardManager.TakenDays);
        Assert.Equal(1, Saves);
    }

    [Fact]
    public void TheSevenDaysPayOnceEachAndTheSequenceDoesNotStartAgain()
    {
        NewInstall();
        Open();
        for (var day = 1; day <= 7; day++)
        {
            // Day 1 falls on 10 March and day 7 on 16 March, each at noon and so past the midnight
            // that opens it.
            Clock = Local(2026, 3, 9 + day, 12, 0, 0);
            Frames(1);
            Assert.Equal([day], EnabledDays());
            Click(Row(day));
        }
        // Two weeks after the last reward no row opens again.
        Clock = Local(2026, 3, 30, 12, 0, 0);
        Frames(1);

        Assert.Empty(EnabledDays());
        Assert.All(_view.dailyReward.entries, e => Assert.True(e.IsTaken));
        Assert.Equal((900, 20, 2), (CurrencyManager.GetCurrency(CurrencyType.GOLD), CurrencyManager.GetCurrency(CurrencyType.DIAMOND),
            CurrencyManager.GetCurrency(CurrencyType.KEYS)));
        Assert.Equal(7, Saves);
    }

    [Fact]
    public void AfterARestartTheTakenDaysShowTakenAndTheNextWaitsForItsDay()
    {
        NewInstall();
        Open();
        Click(Row(1));
        Restart();
        Clock = Clock.AddHours(1);
        Open();

        Assert.True(Row(1).IsTaken);
        Assert.All(_view.dailyReward.entries.Skip(1), e => Assert.False(e.IsTaken));
        Assert.Empty(EnabledDays());
        // One hour of the day has passed, leaving 23: the restart did not set the wait back.
        Assert.Equal(TimeSpan.FromHours(23), TimeManager.DailyReward.Time_Difference());
    }
}
