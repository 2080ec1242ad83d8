/*
 * Formats one measured phase as a single console line in the invariant culture, so the decimal
 * point does not change with the machine's locale; peak memory is held in bytes and divided into
 * MiB for printing.
 */
using System.Globalization;

namespace Brickfire.Net.Bench;

internal sealed record PhaseResult(double ForwardedPerSecond, double CpuMsPer1000, double CpuCoresUsed,
    long PeakMemoryBytes, double P50Ms, double P99Ms, int ReadyClients, double ClientLoopMs)
{
    public void Print(string title) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{title}: {ForwardedPerSecond:0} forwarded msg/s, CPU {CpuMsPer1000:0.000} ms per 1000 msgs " +
        $"({CpuCoresUsed:0.00} cores), peak memory {PeakMemoryBytes / (1024.0 * 1024.0):0.0} MiB, " +
        $"latency p50 {P50Ms:0.00} ms, p99 {P99Ms:0.00} ms, {ReadyClients} clients (client loop {ClientLoopMs:0.0} ms)"));
}
