namespace Brickfire.Net;

/// <summary>
/// The shared room clock: the server's clock estimated from ping round trips. The sample with the
/// shortest round trip among the recent ones wins, because its half-trip guess is the tightest.
/// It also keeps the ping shown and judged: the median of the recent round trips, so one late or
/// lost pong moves it by nothing, while a link that stays slow moves it within a few samples.
/// </summary>
internal sealed class NetClock
{
    private const int Samples = 8;

    /// <summary>Round trips the shown ping is the median of.</summary>
    public const int PingSamples = 7;

    /// <summary>After this long without a pong, every further second of silence counts as a round trip that long.</summary>
    public const double SilenceTimeout = 3.0;

    private readonly TimeProvider _time;
    private readonly long _start;
    private readonly Queue<(double Rtt, double Offset)> _samples = new();
    private readonly Queue<double> _trips = new();
    private double _offset;
    private double _lastPong = double.NaN;
    private double _lastSilenceSample;

    /// <param name="time">the local clock; the system's unless a test drives it</param>
    public NetClock(TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
    }

    /// <summary>Local seconds since the clock was made.</summary>
    public double LocalNow => _time.GetElapsedTime(_start).TotalSeconds;

    public double ServerNow => LocalNow + _offset;

    /// <summary>Most the smooth clock runs fast or slow (a share of real time) while it catches up with a moved estimate.</summary>
    public const double MaxSlew = 0.1;

    /// <summary>An estimate that moved further than this (the first pong, say) is jumped to rather than caught up with.</summary>
    public const double MaxSlewedGap = 0.5;

    private double _smoothOffset = double.NaN;
    private double _smoothAt;

    /// <summary>
    /// The server's clock without steps: when a shorter round trip moves the estimate by a few
    /// milliseconds, this runs up to <see cref="MaxSlew"/> fast or slow until it has caught up, so
    /// what is played on it does not jerk. Each read moves it on.
    /// </summary>
    public double SmoothServerNow
    {
        get
        {
            var now = LocalNow;
            if (double.IsNaN(_smoothOffset) || Math.Abs(_offset - _smoothOffset) > MaxSlewedGap) _smoothOffset = _offset;
            else
            {
                var step = MaxSlew * Math.Max(0, now - _smoothAt);
                _smoothOffset += Math.Clamp(_offset - _smoothOffset, -step, step);
            }
            _smoothAt = now;
            return now + _smoothOffset;
        }
    }

    /// <summary>A poll this long after the previous one may have held a pong back for all of it.</summary>
    public const double MaxPollGap = 0.1;

    private double _lastPoll = double.NaN;
    private double _pollGap;

    public double LastRoundTrip { get; private set; }

    /// <summary>The median of the recent round trips (timeouts of a long silence among them); 0 before any.</summary>
    public double SmoothedRoundTrip { get; private set; }

    /// <summary>Called at the start of every poll of the transport.</summary>
    public void Polled()
    {
        var now = LocalNow;
        _pollGap = double.IsNaN(_lastPoll) ? 0 : now - _lastPoll;
        _lastPoll = now;
        if (double.IsNaN(_lastPong)) return;
        var silence = now - _lastPong;
        if (silence > SilenceTimeout && now - _lastSilenceSample >= 1.0)
        {
            _lastSilenceSample = now;
            AddTrip(silence);
        }
    }

    // The newest sane wall-clock reading of the server and the local time it arrived.
    private (long UnixMs, double At)? _wall;

    /// <summary>Earliest and latest wall clock a server may claim; anything else is ignored as bogus.</summary>
    public static readonly long MinUnixMs = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public static readonly long MaxUnixMs = new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>The server's wall clock now, from its latest pong; null before a sane one arrived.</summary>
    public long? ServerUnixMs => _wall is { } wall ? wall.UnixMs + (long)((LocalNow - wall.At) * 1000) : null;

    public void AddWallSample(long serverUnixMs)
    {
        if (serverUnixMs < MinUnixMs || serverUnixMs > MaxUnixMs) return;
        _wall = (serverUnixMs, LocalNow);
    }

    public void AddSample(double clientSent, double serverTime)
    {
        var now = LocalNow;
        // Even a pong held back by a long frame shows the link is alive.
        _lastPong = now;
        // After a long frame (a scene load, say) the pong may have waited out the whole frame:
        // its trip would speak of the frame, not of the link.
        if (_pollGap > MaxPollGap) return;
        var rtt = Math.Max(0, now - clientSent);
        LastRoundTrip = rtt;
        AddTrip(rtt);
        _samples.Enqueue((rtt, serverTime + rtt / 2 - now));
        if (_samples.Count > Samples) _samples.Dequeue();
        _offset = _samples.MinBy(s => s.Rtt).Offset;
    }

    private void AddTrip(double rtt)
    {
        _trips.Enqueue(rtt);
        if (_trips.Count > PingSamples) _trips.Dequeue();
        var sorted = _trips.Order().ToArray();
        SmoothedRoundTrip = sorted[sorted.Length / 2];
    }

    public void Reset() => _samples.Clear();
}
