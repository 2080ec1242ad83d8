namespace Brickfire.Game.Progression.Timers;

/// <summary>When the next reward box may be opened.</summary>
public sealed class RewardBoxTimer() : PersistentTimer("Reward Box Next")
{
    public void SetWaitTime(TimeSpan span) => SetFromNow(span);

    public bool IsRewardAvailable() => InstantPassed();

    public TimeSpan GetCurrentTimeDifference() => Remaining();
}

/// <summary>When the common lucky box is free again.</summary>
public sealed class LuckyBoxTimer() : PersistentTimer("Lucky Box Next")
{
    public void Time_SetWaitTime(TimeSpan span) => SetFromNow(span);

    public bool IsNewRewardAvailable() => InstantPassed();

    public TimeSpan GetCurrentTimeDifference() => Remaining();
}

/// <summary>When the next day of the daily reward may be taken (from the instant's calendar day on).</summary>
public sealed class DailyRewardTimer() : PersistentTimer("Daily Reward Next")
{
    public void Time_SetAsTaken(TimeSpan span) => SetFromNow(span);

    public bool IsDayReached() => DateReached(orSame: true);

    public TimeSpan Time_Difference() => Remaining();
}

/// <summary>The start of the day's timed rewards; they start over on a later calendar day.</summary>
public sealed class TimeRewardTimer() : PersistentTimer("Time Reward Next")
{
    public void Time_SetFirstTaken(TimeSpan span) => SetFromNow(span);

    public void Time_AddTimer(TimeSpan span) => AddToInstant(span);

    public bool IsNextDayReached() => DateReached(orSame: false);

    public TimeSpan Time_Difference() => Remaining();
}

/// <summary>When the daily quests last started over; they start over on a later calendar day.</summary>
public sealed class QuestTimer() : PersistentTimer("Quest Reward Next")
{
    public void Time_SetFirstTaken(TimeSpan span) => SetFromNow(span);

    public bool IsNextDayReached() => DateReached(orSame: false);
}

/// <summary>When the current offer runs out.</summary>
public sealed class OfferRewardTimer() : PersistentTimer("Offer Reward Next")
{
    public void Time_SetNextOfferTime(TimeSpan span) => SetFromNow(span);

    public void Time_AddTimer(TimeSpan span) => AddToInstant(span);

    public bool IsNextOfferTimeReached() => InstantPassed();

    public TimeSpan Time_Difference() => Remaining();

    /// <summary>The span to the next local midnight, to the second.</summary>
    public TimeSpan Time_UntilNextDay()
    {
        var now = TimeManager.ToDTOCurrentTime();
        return TimeSpan.FromHours(24) - new TimeSpan(now.Hour, now.Minute, now.Second);
    }
}
