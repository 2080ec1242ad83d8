/*
 * Checks the reward timers and the game clock beneath them by moving the test's Clock by hand and
 * asking each timer whether it is due. A timer is stored as an instant under a text key, so tests
 * set it, move Clock, sometimes call Restart to go on from stored values alone, and then ask
 * again. Two rules meet here: span timers wait until their instant has passed, day timers compare
 * local calendar dates. GameClock supplies the present for both, holding the latest moment it has
 * seen unless a server clock is set.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Tests.Progression;

public sealed class TimeManagerTests : EconomyFixture
{
    [Fact]
    public void A_new_install_starts_every_timer_now_so_the_boxes_and_the_daily_reward_are_due_and_the_day_lists_wait()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        // One millisecond has to pass because a span timer is not yet due at its exact instant:
        // with no time gone the difference is zero and the boxes would still read as unavailable.
        Clock = Clock.AddMilliseconds(1);

        var stored = new[] { "Reward Box Next", "Lucky Box Next", "Daily Reward Next", "Time Reward Next", "Quest Reward Next", "Offer Reward Next" }
            .Select(TimeManager.StrLoad).Distinct().ToList();
        // All six keys must hold one identical instant, so the distinct list shrinks to a single
        // entry.
        Assert.Single(stored);
        Assert.Equal("yes", CacheUtil.Get(TimeManager.FirstLaunchKey, ""));
        Assert.True(TimeManager.RewardBox.IsRewardAvailable());
        Assert.True(TimeManager.LuckyBox.IsNewRewardAvailable());
        Assert.True(TimeManager.OfferReward.IsNextOfferTimeReached());
        Assert.True(TimeManager.DailyReward.IsDayReached());
        // These two need a date later than the stored one, so the install day itself does not
        // count. The daily reward above is already due when the dates are equal.
        Assert.False(TimeManager.Quest.IsNextDayReached());
        Assert.False(TimeManager.TimeReward.IsNextDayReached());

        Clock = Local(2026, 3, 11, 0, 0, 0);
        Assert.True(TimeManager.Quest.IsNextDayReached());
        Assert.True(TimeManager.TimeReward.IsNextDayReached());
    }

    [Fact]
    public void A_later_launch_leaves_the_stored_timers_alone()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        TimeManager.RewardBox.SetWaitTime(TimeSpan.FromHours(4));
        var stored = TimeManager.StrLoad("Reward Box Next");

        // The box is set four hours ahead before the restart, so a launch that started the timers
        // again would change the stored text and free the box early.
        Restart();
        TimeManager.Initialize(isFirstLaunch: false);

        Assert.Equal(stored, TimeManager.StrLoad("Reward Box Next"));
        Assert.False(TimeManager.RewardBox.IsRewardAvailable());
    }

    /// <summary>
    /// Each row gives the timer, when it is set, a moment it must still wait, a moment it is due,
    /// and whether a restart comes between. Four rows for each restart value make eight cases.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, DateTimeOffset, DateTimeOffset, bool> DayCases()
    {
        var cases = new TheoryData<string, DateTimeOffset, DateTimeOffset, DateTimeOffset, bool>();
        foreach (var restart in new[] { false, true })
        {
            // A daily reward taken at 23:50 with 24 hours is due again at midnight, ten minutes later.
            cases.Add("daily", Local(2026, 3, 10, 23, 50, 0), Local(2026, 3, 10, 23, 59, 59), Local(2026, 3, 11, 0, 0, 0), restart);
            // A quest started over on 31 January is due on 1 February, and over a year's end likewise.
            cases.Add("quest", Local(2026, 1, 31, 9, 0, 0), Local(2026, 1, 31, 23, 59, 59), Local(2026, 2, 1, 0, 0, 0), restart);
            // Comparing day numbers alone would fail here, since 1 January is a smaller day than
            // 31 December; the year has to count too.
            cases.Add("quest", Local(2026, 12, 31, 23, 0, 0), Local(2026, 12, 31, 23, 59, 59), Local(2027, 1, 1, 0, 0, 1), restart);
            cases.Add("timed", Local(2026, 2, 28, 10, 0, 0), Local(2026, 2, 28, 23, 0, 0), Local(2026, 3, 1, 0, 0, 0), restart);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(DayCases))]
    public void Day_timers_compare_local_calendar_dates_in_this_process_and_after_a_restart(
        string timer, DateTimeOffset setAt, DateTimeOffset stillWaiting, DateTimeOffset due, bool restart)
    {
        Clock = setAt;
        TimeManager.Initialize(isFirstLaunch: true);
        // The daily reward stores a time 24 hours ahead and is due once that date begins: taken on
        // 10 March at 23:50, it holds 11 March 23:50 and opens at 00:00. The other two store the
        // present and open on the date after it.
        switch (timer)
        {
            case "daily": TimeManager.DailyReward.Time_SetAsTaken(TimeSpan.FromHours(24)); break;
            case "quest": TimeManager.Quest.Time_SetFirstTaken(TimeSpan.Zero); break;
            default: TimeManager.TimeReward.Time_SetFirstTaken(TimeSpan.Zero); break;
        }
        if (restart) Restart();
        // Chosen after the possible restart and called twice below, so both moments go through the
        // same check.
        Func<bool> isDue = timer switch
        {
            "daily" => TimeManager.DailyReward.IsDayReached,
            "quest" => TimeManager.Quest.IsNextDayReached,
            _ => TimeManager.TimeReward.IsNextDayReached,
        };

        Clock = stillWaiting;
        Assert.False(isDue());
        Clock = due;
        Assert.True(isDue());
    }

    [Fact]
    public void A_reward_box_set_for_two_hours_counts_down_through_zero_to_negative()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        TimeManager.RewardBox.SetWaitTime(TimeSpan.FromHours(2));

        Assert.Equal(TimeSpan.FromHours(2), TimeManager.RewardBox.GetCurrentTimeDifference());
        Assert.False(TimeManager.RewardBox.IsRewardAvailable());
        Clock = Clock.AddHours(2);
        Assert.Equal(TimeSpan.Zero, TimeManager.RewardBox.GetCurrentTimeDifference());
        // Zero left is still waiting; the box opens only when the difference turns negative, as it
        // has five minutes later.
        Assert.False(TimeManager.RewardBox.IsRewardAvailable());
        Clock = Clock.AddMinutes(5);
        Assert.Equal(TimeSpan.FromMinutes(-5), TimeManager.RewardBox.GetCurrentTimeDifference());
        Assert.True(TimeManager.RewardBox.IsRewardAvailable());
    }

    /// <summary>
    /// The rows cover text that is no number, a number too large for a 64-bit integer, and numbers
    /// that parse but are still refused as a timer's instant.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tomorrow")]
    [InlineData("99999999999999999999")]
    [InlineData("253402300799999")]
    [InlineData("-5")]
    public void A_missing_or_damaged_instant_is_started_at_now_with_a_warning(string stored)
    {
        CacheUtil.Set("Lucky Box Next", stored);

        // The first question replaces the bad value with the present, which leaves a difference of
        // zero and so no reward. A second later the instant has passed and the box is free, so
        // damaged data costs the player no lasting wait.
        Assert.False(TimeManager.LuckyBox.IsNewRewardAvailable());
        Clock = Clock.AddSeconds(1);
        Assert.True(TimeManager.LuckyBox.IsNewRewardAvailable());
        Assert.Contains((LogLevel.Warning, "Probably you forgot to add key:Lucky Box Next to FirstLaunch()"), Logged);
        Assert.True(TimeManager.TryLoad("Lucky Box Next", out _));
    }

    [Fact]
    public void The_span_to_midnight_is_counted_to_the_second()
    {
        Clock = Local(2026, 3, 10, 18, 30, 15);
        // 18:30:15 plus 5:29:45 is exactly 24:00:00.
        Assert.Equal(new TimeSpan(5, 29, 45), TimeManager.OfferReward.Time_UntilNextDay());
    }

    [Fact]
    public void Turning_the_device_clock_back_frees_nothing()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        TimeManager.DailyReward.Time_SetAsTaken(TimeSpan.FromHours(24));
        TimeManager.LuckyBox.Time_SetWaitTime(TimeSpan.FromHours(1));

        // The restart makes the held time come from storage. Were the device clock believed, the
        // lucky box would have three days and one hour left instead of the one hour checked below.
        Clock = Clock.AddDays(-3);
        Restart();

        Assert.False(TimeManager.DailyReward.IsDayReached());
        Assert.False(TimeManager.LuckyBox.IsNewRewardAvailable());
        Assert.Equal(TimeSpan.FromHours(1), TimeManager.LuckyBox.GetCurrentTimeDifference());
    }

    [Fact]
    public void Turning_it_far_forward_frees_a_reward_once_and_then_holds_the_timers_until_real_time_catches_up()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        TimeManager.DailyReward.Time_SetAsTaken(TimeSpan.FromHours(24));
        var real = Clock;

        Clock = real.AddDays(5);
        Assert.True(TimeManager.DailyReward.IsDayReached());
        // Taken again on the fifth day, the reward is now due on the sixth, counted from the real
        // date.
        TimeManager.DailyReward.Time_SetAsTaken(TimeSpan.FromHours(24));

        // Back to the real date, and several real days pass: still held at the day it was taken.
        Clock = real.AddDays(3);
        Restart();
        // The device says day three, but the game clock still holds day five, which is short of
        // day six either way.
        Assert.False(TimeManager.DailyReward.IsDayReached());
        Clock = real.AddDays(6);
        Assert.True(TimeManager.DailyReward.IsDayReached());
    }

    [Fact]
    public void The_servers_clock_wins_over_the_devices_while_connected()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        TimeManager.RewardBox.SetWaitTime(TimeSpan.FromHours(2));

        // The device claims three hours later, the server knows it is only one.
        Clock = Clock.AddHours(3);
        // The device is three hours on and the server two hours behind it, so one of the box's two
        // hours has passed. The lambda reads the variable at each call, so moving it later moves
        // the server's clock.
        var server = Clock.AddHours(-2);
        GameClock.Server = () => server.ToUnixTimeMilliseconds();

        Assert.False(TimeManager.RewardBox.IsRewardAvailable());
        Assert.Equal(TimeSpan.FromHours(1), TimeManager.RewardBox.GetCurrentTimeDifference());
        // Now two hours and one second have passed; the extra second takes the box beyond zero,
        // where it would still wait.
        server = server.AddHours(1).AddSeconds(1);
        Assert.True(TimeManager.RewardBox.IsRewardAvailable());
    }

    /// <summary>
    /// The first and last rows are the limits of DateTimeOffset in Unix milliseconds. The middle
    /// one lies about 13 minutes before the upper limit, so adding the one-hour wait below would
    /// run past the last date that can be held.
    /// </summary>
    [Theory]
    [InlineData("253402300799999")]
    [InlineData("253402300000000")]
    [InlineData("-62135596800000")]
    public void A_latest_time_at_the_ends_of_the_calendar_is_repaired_at_load_so_timers_can_still_be_set(string stored)
    {
        TimeManager.Initialize(isFirstLaunch: true);
        CacheUtil.Set(GameClock.LatestSeenKey, stored);
        Restart();

        Assert.Equal(Clock, GameClock.UtcNow);
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), TimeManager.OfferReward.Time_Difference());
        Assert.Equal(1, Logged.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(stored)));
        // The repaired time is written back as well, so the bad value is gone from storage and not
        // merely ignored.
        Assert.Equal(Clock.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture), CacheUtil.Get(GameClock.LatestSeenKey, ""));
    }

    [Fact]
    public void A_device_clock_once_set_years_ahead_is_undone_by_the_servers_clock()
    {
        TimeManager.Initialize(isFirstLaunch: true);
        var real = Clock;
        Clock = real.AddYears(5);
        // This read shows the far date to the game clock; the test asks for the time nowhere else
        // before the device clock is put back.
        Assert.Equal(Clock, GameClock.UtcNow);

        // Offline the far-forward moment holds; once connected the server's clock is the time, and it is remembered.
        Clock = real;
        Restart();
        Assert.Equal(real.AddYears(5), GameClock.UtcNow);
        GameClock.Server = () => real.ToUnixTimeMilliseconds();
        Assert.Equal(real, GameClock.UtcNow);
        TimeManager.RewardBox.SetWaitTime(TimeSpan.FromHours(2));
        Assert.Equal(TimeSpan.FromHours(2), TimeManager.RewardBox.GetCurrentTimeDifference());

        Restart();
        Assert.Equal(real, GameClock.UtcNow);
    }

    /// <summary>
    /// Steps back of 4 ms and 59 seconds leave the time where it was, while two minutes back is
    /// followed in full. A step forward is followed even when small.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(-59_000, 0)]
    [InlineData(-120_000, -120_000)]
    [InlineData(3_000, 3_000)]
    public void The_servers_small_corrections_never_step_the_timers_back_and_large_ones_do(long stepMs, long movedMs)
    {
        var server = Clock.ToUnixTimeMilliseconds();
        GameClock.Server = () => server;
        TimeManager.Initialize(isFirstLaunch: true);
        // The first reading is the mark that the later one is compared with, so it must be taken
        // before the server's value changes.
        var before = GameClock.UtcNow;

        server += stepMs;

        Assert.Equal(before.AddMilliseconds(movedMs), GameClock.UtcNow);
    }
}
