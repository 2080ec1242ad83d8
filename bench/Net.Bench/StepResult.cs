using System.Globalization;

namespace Brickfire.Net.Bench;

/// <summary>One load step of one server: what was offered, what arrived, how fast and at what cost.</summary>
internal sealed record StepResult(int Rooms, int Clients, double OfferedPerSecond, double DeliveredPerSecond,
    double P50Ms, double P99Ms, Percentiles Events, Percentiles StateTicks, double CpuMsPer1000, double CpuCores, long PeakMemoryBytes, double ClientPassMs, string? Failure)
{
    public bool Held => Failure == null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Rooms,4} rooms {Clients,5} clients: offered {OfferedPerSecond,7:0} msg/s, delivered {DeliveredPerSecond,7:0} " +
        $"({DeliveredPerSecond / OfferedPerSecond,4:P0}), p50 {P50Ms,6:0.00} ms, p99 {P99Ms,6:0.00} ms " +
        $"(events {Events}, state ticks {StateTicks}), " +
        $"CPU {CpuMsPer1000:0.000} ms per 1000 msgs ({CpuCores:0.00} cores), peak {PeakMemoryBytes / (1024.0 * 1024.0):0} MiB, " +
        $"client pass {ClientPassMs:0.0} ms: {Failure ?? "holds"}");
}

/// <summary>The median and 99th percentile of one kind of traffic, in milliseconds.</summary>
internal sealed record Percentiles(double P50Ms, double P99Ms)
{
    public static Percentiles Of(LatencyRecorder latencies, Traffic traffic) =>
        new(latencies.Percentile(0.5, traffic), latencies.Percentile(0.99, traffic));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"p50 {P50Ms:0.00} ms, p99 {P99Ms:0.00} ms");
}
