using System.Diagnostics;

namespace Brickfire.Net;

/// <summary>
/// The shared room clock: the server's clock estimated from ping round trips. The sample with the
/// shortest round trip among the recent ones wins, because its half-trip guess is the tightest.
/// </summary>
internal sealed class NetClock
{
    private const int Samples = 8;
    private readonly Stopwatch _local = Stopwatch.StartNew();
    private readonly Queue<(double Rtt, double Offset)> _samples = new();
    private double _offset;

    public double LocalNow => _local.Elapsed.TotalSeconds;

    public double ServerNow => LocalNow + _offset;

    /// <summary>A poll this long after the previous one may have held a pong back for all of it.</summary>
    public const double MaxPollGap = 0.1;

    private double _lastPoll = double.NaN;
    private double _pollGap;

    public double LastRoundTrip { get; private set; }

    /// <summary>Called at the start of every poll of the transport.</summary>
    public void Polled()
    {
        var now = LocalNow;
        _pollGap = double.IsNaN(_lastPoll) ? 0 : now - _lastPoll;
        _lastPoll = now;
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
        // After a long frame (a scene load, say) the pong may have waited out the whole frame:
        // its trip would speak of the frame, not of the link.
        if (_pollGap > MaxPollGap) return;
        var now = LocalNow;
        var rtt = Math.Max(0, now - clientSent);
        LastRoundTrip = rtt;
        _samples.Enqueue((rtt, serverTime + rtt / 2 - now));
        if (_samples.Count > Samples) _samples.Dequeue();
        _offset = _samples.MinBy(s => s.Rtt).Offset;
    }

    public void Reset() => _samples.Clear();
}
