using System.Globalization;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Timers;

/// <summary>
/// The time the reward timers trust: the server's wall clock while connected, the device's clock
/// otherwise, and never earlier than the latest time ever seen. Turning the device clock back thus
/// frees nothing; turning it forward frees a reward once and then holds every timer at that moment
/// until real time has caught up.
/// </summary>
public static class GameClock
{
    /// <summary>Preference key of the latest instant ever seen, in Unix milliseconds.</summary>
    public const string LatestSeenKey = "Clock Latest Seen";

    /// <summary>The device's clock; tests move it.</summary>
    public static Func<DateTimeOffset> Device { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>The server's wall clock in Unix milliseconds, or null while not connected.</summary>
    public static Func<long?> Server { get; set; } = () => null;

    private static long? _latest;
    private static long _stored = long.MinValue;

    /// <summary>Now, in UTC, as the timers see it.</summary>
    public static DateTimeOffset UtcNow
    {
        get
        {
            var source = Server() ?? Device().ToUnixTimeMilliseconds();
            var latest = _latest ??= _stored = LoadLatest();
            if (source > latest)
            {
                _latest = latest = source;
                // Read every frame by the lobby's timers: the store is written once a second, not each time.
                if (_stored == long.MinValue || latest - _stored >= 1000)
                {
                    _stored = latest;
                    CacheUtil.Set(LatestSeenKey, latest.ToString(CultureInfo.InvariantCulture));
                }
            }
            return DateTimeOffset.FromUnixTimeMilliseconds(latest);
        }
    }

    /// <summary>Now in the device's time zone (day timers compare local calendar dates).</summary>
    public static DateTimeOffset LocalNow => UtcNow.ToLocalTime();

    /// <summary>Back to the device clock and the stored latest instant (tests, progress reset).</summary>
    public static void Reset()
    {
        Device = () => DateTimeOffset.UtcNow;
        Server = () => null;
        _latest = null;
        _stored = long.MinValue;
    }

    private static long LoadLatest() =>
        long.TryParse(CacheUtil.Get(LatestSeenKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms)
        && ms >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds() && ms <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? ms
            : long.MinValue;
}
