using System.Diagnostics;

namespace Brickfire.Net.Bench;

/// <summary>Relay latencies in 10-microsecond buckets; one per worker thread, merged after each step.</summary>
internal sealed class LatencyRecorder
{
    private const double BucketSeconds = 10e-6;
    private readonly long[] _buckets = new long[100_000]; // one second

    public long Count { get; private set; }

    public static volatile bool Measuring;

    public void Record(long sentTimestamp)
    {
        if (!Measuring) return;
        var seconds = (Stopwatch.GetTimestamp() - sentTimestamp) / (double)Stopwatch.Frequency;
        _buckets[Math.Clamp((int)(seconds / BucketSeconds), 0, _buckets.Length - 1)]++;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(_buckets);
        Count = 0;
    }

    public void Add(LatencyRecorder other)
    {
        for (var i = 0; i < _buckets.Length; i++) _buckets[i] += other._buckets[i];
        Count += other.Count;
    }

    /// <summary>The latency below which the given share of samples fall, in milliseconds.</summary>
    public double Percentile(double share)
    {
        var target = (long)Math.Ceiling(Count * share);
        long seen = 0;
        for (var i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= target) return (i + 1) * BucketSeconds * 1000;
        }
        return double.PositiveInfinity;
    }
}
