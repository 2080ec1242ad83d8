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

    public double LastRoundTrip { get; private set; }

    public bool HasSample => _samples.Count > 0;

    public void AddSample(double clientSent, double serverTime)
    {
        var now = LocalNow;
        var rtt = Math.Max(0, now - clientSent);
        LastRoundTrip = rtt;
        _samples.Enqueue((rtt, serverTime + rtt / 2 - now));
        if (_samples.Count > Samples) _samples.Dequeue();
        _offset = _samples.MinBy(s => s.Rtt).Offset;
    }

    public void Reset() => _samples.Clear();
}
