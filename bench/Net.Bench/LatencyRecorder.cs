using System.Diagnostics;

namespace Brickfire.Net.Bench;

/// <summary>
/// Relay latencies in 10-microsecond buckets, events and state ticks apart (a server may treat them
/// differently); one per worker thread, merged after each step.
/// </summary>
internal sealed class LatencyRecorder
{
    private const double BucketSeconds = 10e-6;
    private const int Buckets = 100_000; // one second
    private readonly long[][] _buckets = [new long[Buckets], new long[Buckets]];
    private readonly long[] _counts = new long[2];

    public long Count => _counts.Sum();

    public static volatile bool Measuring;

    public void Record(long sentTimestamp, Traffic traffic)
    {
        if (!Measuring) return;
        var seconds = (Stopwatch.GetTimestamp() - sentTimestamp) / (double)Stopwatch.Frequency;
        _buckets[(int)traffic][Math.Clamp((int)(seconds / BucketSeconds), 0, Buckets - 1)]++;
        _counts[(int)traffic]++;
    }

    public void Clear()
    {
        foreach (var buckets in _buckets) Array.Clear(buckets);
        Array.Clear(_counts);
    }

    public void Add(LatencyRecorder other)
    {
        for (var t = 0; t < _buckets.Length; t++)
        {
            for (var i = 0; i < Buckets; i++) _buckets[t][i] += other._buckets[t][i];
            _counts[t] += other._counts[t];
        }
    }

    /// <summary>The latency below which the given share of the samples fall, in milliseconds: of one kind of
    /// traffic, or of both when none is given.</summary>
    public double Percentile(double share, Traffic? traffic = null)
    {
        var kinds = traffic is { } one ? [(int)one] : new[] { 0, 1 };
        var target = (long)Math.Ceiling(kinds.Sum(k => _counts[k]) * share);
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            foreach (var k in kinds) seen += _buckets[k][i];
            if (seen >= target) return (i + 1) * BucketSeconds * 1000;
        }
        return double.PositiveInfinity;
    }
}

internal enum Traffic
{
    Events,
    StateTicks,
}
