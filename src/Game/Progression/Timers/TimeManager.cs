using System.Globalization;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Timers;

/// <summary>
/// The six timers that survive restarts, on the trusted clock of <see cref="GameClock"/>. The lobby
/// runs <see cref="Initialize"/> once per process before any timer is read.
/// </summary>
public static class TimeManager
{
    public const string FirstLaunchKey = "FirstLaunch";

    public static readonly RewardBoxTimer RewardBox = new();
    public static readonly LuckyBoxTimer LuckyBox = new();
    public static readonly DailyRewardTimer DailyReward = new();
    public static readonly TimeRewardTimer TimeReward = new();
    public static readonly QuestTimer Quest = new();
    public static readonly OfferRewardTimer OfferReward = new();

    private static readonly PersistentTimer[] All = [RewardBox, LuckyBox, DailyReward, TimeReward, Quest, OfferReward];

    internal static DateTimeOffset Now => GameClock.UtcNow;

    /// <summary>On a first launch every timer starts at now: the instant ones and the daily reward are due at once.</summary>
    public static void Initialize(bool isFirstLaunch)
    {
        if (!isFirstLaunch) return;
        CacheUtil.Set(FirstLaunchKey, "yes");
        var now = Now;
        foreach (var timer in All) timer.SaveWithCurrentTime(now);
    }

    public static string ToStrCurrentTime(TimeSpan span) => ToStored(Now + span);

    public static DateTimeOffset ToDTOCurrentTime() => Now.ToLocalTime();

    public static void SaveWithCurrentTime(string key) => SaveWithSpecifiedValue(key, Now);

    public static void SaveWithCurrentTime(string key, TimeSpan span) => SaveWithSpecifiedValue(key, Now + span);

    public static void SaveWithSpecifiedValue(string key, DateTimeOffset instant) => CacheUtil.Set(key, ToStored(instant));

    public static string StrLoad(string key) => CacheUtil.Get(key, "");

    /// <summary>The stored instant; false when the key is missing or does not hold a usable Unix-millisecond integer.</summary>
    public static bool TryLoad(string key, out DateTimeOffset instant)
    {
        instant = default;
        var text = StrLoad(key);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms)) return false;
        if (!GameClock.IsUsable(ms)) return false;
        instant = DateTimeOffset.FromUnixTimeMilliseconds(ms);
        return true;
    }

    public static bool IsCurrentDateTimeMore(DateTimeOffset instant) => Now > instant;

    public static TimeSpan GetTimeDifference(DateTimeOffset instant, bool isCurrentMore) =>
        isCurrentMore ? Now - instant : instant - Now;

    /// <summary>"HH:MM:SS" of a span's hours, minutes and seconds components (whole days are not shown).</summary>
    public static string Clock(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);

    public static string CurrentTime => Now.UtcDateTime.ToString("u", CultureInfo.InvariantCulture);
    public static string RewardBoxNext => ReadOut(RewardBox);
    public static string LuckyBoxNext => ReadOut(LuckyBox);
    public static string DailyRewardNext => ReadOut(DailyReward);
    public static string TimeRewardNext => ReadOut(TimeReward);
    public static string QuestTimeNext => ReadOut(Quest);
    public static string OfferTimeNext => ReadOut(OfferReward);

    /// <summary>Forgets the memory copies, as a new process would (tests, progress reset).</summary>
    public static void ForgetCaches()
    {
        foreach (var timer in All) timer.ForgetCache();
    }

    private static string ToStored(DateTimeOffset instant) =>
        instant.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private static string ReadOut(PersistentTimer timer)
    {
        if (CacheUtil.Get(FirstLaunchKey, "").Length == 0) return "";
        return TryLoad(timer.Key, out var instant) ? instant.UtcDateTime.ToString("u", CultureInfo.InvariantCulture) : "";
    }

    private static void SaveWithCurrentTime(this PersistentTimer timer, DateTimeOffset now)
    {
        timer.ForgetCache();
        SaveWithSpecifiedValue(timer.Key, now);
    }
}
