/*
 * Measures one server process under a fixed number of clients. Worker threads create, step and
 * dispose the clients, while the calling thread waits for them to be ready, warms up, opens the
 * measuring window and reads the server's CPU time around it. The static LatencyRecorder.Measuring
 * flag, shared by all workers, decides which arrivals count.
 */
using System.Diagnostics;

namespace Brickfire.Net.Bench;

/// <summary>
/// One phase: a server process, rooms full of clients driven by worker threads, a warm-up, then a
/// measured window. Forwarded messages are counted where they land, at the clients.
/// </summary>
internal sealed class LoadRun(BenchOptions options, string kind)
{
    public const int StateRate = 20;
    public const int EventRate = 2;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SetUpLimit = TimeSpan.FromSeconds(90);

    public PhaseResult Run()
    {
        using var server = new ServerProcess(kind);
        // Leave cores to the server: a harness that starves it measures itself.
        var workerCount = Math.Max(2, Environment.ProcessorCount / 2);
        // One recorder per worker, since Record increments its counters without a lock.
        var recorders = Enumerable.Range(0, workerCount).Select(_ => new LatencyRecorder()).ToArray();
        var total = options.Rooms * options.ClientsPerRoom;
        var clients = new IBenchClient?[total];
        var clock = Stopwatch.StartNew();
        var loops = new long[workerCount];
        using var stop = new CancellationTokenSource();
        var workers = Enumerable.Range(0, workerCount).Select(w => new Thread(() =>
        {
            // Deals clients out by remainder: with 4 workers, worker 1 owns 1, 5, 9 and so on.
            // Only the owner steps or disposes a client.
            var mine = Enumerable.Range(0, total).Where(i => i % workerCount == w).ToList();
            foreach (var i in mine)
            {
                // Spreads first events over the coming half second, so clients do not all fire
                // together.
                var phase = clock.Elapsed.TotalSeconds + Random.Shared.NextDouble() / EventRate;
                clients[i] = kind == "brickfire"
                    ? new BrickfireBenchClient(server.Port, i / options.ClientsPerRoom, options.ClientsPerRoom, recorders[w], phase)
                    : new RelayBenchClient(server.Port, i / options.ClientsPerRoom, recorders[w], phase);
            }
            while (!stop.IsCancellationRequested)
            {
                var started = clock.Elapsed.TotalSeconds;
                foreach (var i in mine) clients[i]!.Step(clock.Elapsed.TotalSeconds);
                if (LatencyRecorder.Measuring) loops[w]++;
                // A short pass sleeps so the harness leaves the cores to the server under test.
                if (clock.Elapsed.TotalSeconds - started < 0.001) Thread.Sleep(1);
            }
            foreach (var i in mine) clients[i]!.Dispose();
        }) { IsBackground = true }).ToList();
        workers.ForEach(worker => worker.Start());

        while (clients.Any(c => c is not { Ready: true }) && clock.Elapsed < SetUpLimit) Thread.Sleep(100);
        // Reaching the time limit does not abort the phase; the count of ready clients goes into
        // the result instead.
        var ready = clients.Count(c => c is { Ready: true });
        Thread.Sleep(WarmUp);

        var cpuBefore = server.CpuTime;
        var window = Stopwatch.StartNew();
        LatencyRecorder.Measuring = true;
        Thread.Sleep(TimeSpan.FromSeconds(options.Seconds));
        LatencyRecorder.Measuring = false;
        var seconds = window.Elapsed.TotalSeconds;
        var cpu = (server.CpuTime - cpuBefore).TotalMilliseconds;
        var peak = server.PeakMemory;
        stop.Cancel();
        // Joining comes before the merge, so no worker can still write to a recorder being summed.
        workers.ForEach(worker => worker.Join());

        var merged = new LatencyRecorder();
        foreach (var recorder in recorders) merged.Add(recorder);
        var forwarded = merged.Count;
        // CPU milliseconds become microseconds per message: 500 ms over 100,000 messages gives 5.
        // Divided by the window instead, they give the cores in use. The last argument is the mean
        // pass time: 5 s at 1,000 passes per worker is 5 ms. Math.Max avoids dividing by zero when
        // nothing was counted.
        return new PhaseResult(forwarded / seconds, cpu / Math.Max(1, forwarded) * 1000, cpu / 1000 / seconds, peak,
            merged.Percentile(0.5), merged.Percentile(0.99), ready, seconds * 1000 / Math.Max(1, loops.Average()));
    }
}
