/*
 * Follows three timed rewards through a day: when a row opens, how a take shifts the instant the
 * spans are counted from, and what a new date or a rebuilt list does to the taken marks. The
 * instant lives in TimeManager.TimeReward and the count in TimeRewardManager, outside the rows.
 * Tests begin with StartedOverAtTen, then move the clock with At, which also runs a frame before
 * the rows are read.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Tests.Progression.Rewards;

public class TimeRewardTests : RewardsFixture
{
    private RewardViewUI _view = null!;

    // 5, 15 and 30 minutes, paying 1, 2 and 3 gold.
    private void Open()
    {
        _view = LoadRewardsScene(view => Add<TimeRewardManager>("TimeRewardManager", m =>
        {
            m.dataList = [new(0, 5, 0, CurrencyType.GOLD, 1), new(0, 15, 0, CurrencyType.GOLD, 2), new(0, 30, 0, CurrencyType.GOLD, 3)];
            m.view = view;
        }));
        Frames(1);
    }

    private RewardEntry Row(int i) => _view.timeReward.entries[i];

    private bool[] Enabled() => _view.timeReward.entries.Select(e => e.IsEnabled).ToArray();

    private bool[] Taken() => _view.timeReward.entries.Select(e => e.IsTaken).ToArray();

    private void At(int hour, int minute, int second, int day = 11)
    {
        Clock = Local(2026, 3, day, hour, minute, second);
        Frames(1);
    }

    // Installed the day before, so the lobby opened at 10:00 starts the day over.
    private void StartedOverAtTen()
    {
        Clock = Local(2026, 3, 10, 20, 0, 0);
        NewInstall();
        // The date differs from that of the install, so the spans count from 10:00 and the first
        // row is due at 10:05.
        Clock = Local(2026, 3, 11, 10, 0, 0);
        Open();
        Frames(1);
    }

    [Fact]
    public void TheFirstTakeOfTheDayMovesTheInstantByItsSpanAndTheLaterRowsCountFromThere()
    {
        StartedOverAtTen();
        Assert.Equal(["5 Min", "15 Min", "30 Min"], _view.timeReward.entries.Select(e => e.time_!.Text));

        At(10, 4, 59);
        Assert.Equal([false, false, false], Enabled());
        At(10, 5, 0);
        Assert.Equal([true, false, false], Enabled());
        At(10, 7, 0);
        Click(Row(0));
        // Taken at 10:07, the five-minute row puts the instant at 10:07 + 5 = 10:12. The next rows
        // are then due at 10:27 and 10:42.
        Assert.Equal(Local(2026, 3, 11, 10, 12, 0), TimeManager.TimeReward.Instant);
        Assert.Equal((1, 1, 1), (CurrencyManager.GetCurrency(CurrencyType.GOLD), TimeRewardManager.TakenCount, Saves));

        At(10, 26, 59);
        Assert.Equal([false, false, false], Enabled());
        At(10, 27, 0);
        Assert.Equal([false, true, false], Enabled());
        Click(Row(1));
        Click(Row(1));
        // Later takes leave the instant alone, and the second click on the same row adds no gold,
        // count or save.
        Assert.Equal(Local(2026, 3, 11, 10, 12, 0), TimeManager.TimeReward.Instant);
        Assert.Equal((3, 2, 2), (CurrencyManager.GetCurrency(CurrencyType.GOLD), TimeRewardManager.TakenCount, Saves));
        At(10, 42, 0);
        Assert.Equal([false, false, true], Enabled());
    }

    [Fact]
    public void ANewDayStartsOverWithEveryRowNotTakenAndTheSpansCountingFromThen()
    {
        StartedOverAtTen();
        At(10, 40, 0);
        // All three spans have passed by 10:40. Both clicks come before another frame, so the
        // third row is still taken although the first take moves the instant on.
        Click(Row(0));
        Click(Row(2));
        Assert.Equal([true, false, true], Taken());

        // The day starts over at the clock of this frame, 00:00:05, which makes the first row due
        // at 00:05:05 and not at 00:05:00.
        At(0, 0, 5, day: 12);
        Assert.Equal(3, _view.timeReward.entries.Count);
        Assert.Equal([false, false, false], Taken());
        Assert.Equal([false, false, false], Enabled());
        Assert.Equal(0, TimeRewardManager.TakenCount);
        At(0, 5, 4, day: 12);
        Assert.Equal([false, false, false], Enabled());
        At(0, 5, 5, day: 12);
        Assert.Equal([true, false, false], Enabled());
    }

    [Fact]
    public void RebuiltRowsShowTheTakenCountByPosition()
    {
        StartedOverAtTen();
        At(10, 40, 0);
        Click(Row(2));
        Restart();
        Open();

        // What survives is how many rows were taken, not which: the third was clicked, but a count
        // of 1 marks the first.
        Assert.Equal([true, false, false], Taken());
        Assert.Equal(1, TimeRewardManager.TakenCount);
    }
}
