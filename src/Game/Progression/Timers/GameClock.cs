using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Timers;

/// <summary>
/// The time the reward timers trust: the server's wall clock while connected, the device's clock
/// otherwise, and offline never earlier than the latest time ever seen. Turning the device clock back
/// thus frees nothing; turning it forward frees a reward once and then holds every timer at that
/// moment until real time has caught up or the server's clock, trusted both ways, sets it right.
/// </summary>
public static class GameClock
{
    /// <summary>Preference key of the latest instant ever seen, in Unix milliseconds.</summary>
    public const string LatestSeenKey = "Clock Latest Seen";

    /// <summary>
    /// The latest instant the timers accept. Nothing real is stored beyond it, and a timer's span
    /// added to it is still a date, so a far-forward value cannot make every frame throw.
    /// </summary>
    public static readonly DateTimeOffset LatestUsable = new(9000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly long LatestUsableMs = LatestUsable.ToUnixTimeMilliseconds();

    /// <summary>How far back the server's estimate may correct itself without stepping the timers back.</summary>
    private const long ServerJitterMs = 60_000;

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
            var latest = _latest ??= _stored = LoadLatest();
            var now = Math.Clamp(Trusted(latest), 0, LatestUsableMs);
            if (now != latest)
            {
                _latest = now;
                // Read every frame by the lobby's timers: the store is written once a second, not each time.
                if (_stored == long.MinValue || Math.Abs(now - _stored) >= 1000)
                {
                    _stored = now;
                    CacheUtil.Set(LatestSeenKey, now.ToString(CultureInfo.InvariantCulture));
                }
            }
            return DateTimeOffset.FromUnixTimeMilliseconds(now);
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

    // Offline never before the latest time seen; connected the server's time, unless it is only its
    // estimate settling a little behind the latest time, which would step a fresh timer back.
    private static long Trusted(long latest)
    {
        if (Server() is not { } server) return Math.Max(Device().ToUnixTimeMilliseconds(), latest);
        return server < latest && latest - server < ServerJitterMs ? latest : server;
    }

    /// <summary>Whether a stored Unix-millisecond instant is one the timers can use.</summary>
    internal static bool IsUsable(long ms) => ms >= 0 && ms <= LatestUsableMs;

    // A damaged or out-of-range value is dropped with one line; the clock starts over from now.
    private static long LoadLatest()
    {
        var text = CacheUtil.Get(LatestSeenKey, "");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms) && IsUsable(ms)) return ms;
        if (text.Length > 0) Log.Warning($"The stored latest time \"{text}\" is not a usable instant; the clock starts over from now");
        return long.MinValue;
    }
}
