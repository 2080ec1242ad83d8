using Brickfire.Engine.Logging;

namespace Brickfire.Game.Progression.Timers;

/// <summary>
/// One instant kept in the preference store (Unix milliseconds as decimal text) and mirrored in
/// memory after its first read or write. Instant timers are due once the clock has passed the
/// instant; day timers compare local calendar dates.
/// </summary>
public class PersistentTimer(string key)
{
    public string Key { get; } = key;

    private DateTimeOffset? _cache;

    /// <summary>The stored instant, read once; a missing or damaged value is started at now, with a warning.</summary>
    public DateTimeOffset Instant
    {
        get
        {
            if (_cache is { } cached) return cached;
            if (!TimeManager.TryLoad(Key, out var stored))
            {
                // A store from before the timers existed, or edited by hand: due now rather than broken.
                Log.Warning("Probably you forgot to add key:" + Key + " to FirstLaunch()");
                stored = TimeManager.Now;
                TimeManager.SaveWithSpecifiedValue(Key, stored);
            }
            _cache = stored;
            return stored;
        }
    }

    /// <summary>Due from now + span on; kept in memory and in the store.</summary>
    protected void SetFromNow(TimeSpan span) => Store(TimeManager.Now + span);

    protected void AddToInstant(TimeSpan span) => Store(Instant + span);

    /// <summary>Now is strictly later than the instant.</summary>
    protected bool InstantPassed() => TimeManager.IsCurrentDateTimeMore(Instant);

    /// <summary>Today's local date is the instant's or later (orSame), or strictly later.</summary>
    protected bool DateReached(bool orSame)
    {
        var today = DateOnly.FromDateTime(TimeManager.ToDTOCurrentTime().DateTime);
        var date = DateOnly.FromDateTime(Instant.ToLocalTime().DateTime);
        return orSame ? today >= date : today > date;
    }

    /// <summary>Instant − now; negative once due.</summary>
    protected TimeSpan Remaining() => TimeManager.GetTimeDifference(Instant, isCurrentMore: false);

    /// <summary>Forgets the memory copy; the next read comes from the store (a new process, in tests).</summary>
    internal void ForgetCache() => _cache = null;

    private void Store(DateTimeOffset instant)
    {
        _cache = instant;
        TimeManager.SaveWithSpecifiedValue(Key, instant);
    }
}
