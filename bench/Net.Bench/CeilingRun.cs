using System.Diagnostics;

namespace Brickfire.Net.Bench;

/// <summary>
/// One server under rising load: a server process, then step by step more rooms full of clients, each step
/// warmed up and measured, until the server falls behind (it delivers less than it is offered, so messages
/// queue, or its p99 passes 50 ms) or the steps run out. Messages are counted where they land, at the clients.
/// </summary>
internal sealed class CeilingRun(BenchOptions options, string kind)
{
    public const int StateRate = 20;
    public const int EventRate = 2;
    private const double MaxP99Ms = 50;
    private const double MinDeliveredShare = 0.97;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan SeatLimit = TimeSpan.FromSeconds(30);

    public List<StepResult> Run(IReadOnlyList<int> steps)
    {
        using var server = new ServerProcess(kind);
        // Leave cores to the server: a harness that starves it measures itself.
        using var pool = new ClientPool(Math.Max(2, Environment.ProcessorCount / 2), (index, recorder) => Create(server.Port, index, recorder));
        var results = new List<StepResult>();
        foreach (var rooms in steps)
        {
            var result = Step(server, pool, rooms);
            Console.WriteLine($"  {kind,-9} {result}");
            results.Add(result);
            if (!result.Held) break;
        }
        return results;
    }

    private IBenchClient Create(int port, int index, LatencyRecorder recorder)
    {
        var room = index / options.ClientsPerRoom;
        var address = ClientAddresses.ForRoom(room, options.ClientsPerRoom);
        var phase = Random.Shared.NextDouble() / EventRate;
        return kind == "brickfire"
            ? new BrickfireBenchClient(port, address, room, options.ClientsPerRoom, recorder, phase)
            : new RelayBenchClient(port, address, room, recorder, phase);
    }

    private StepResult Step(ServerProcess server, ClientPool pool, int rooms)
    {
        var clients = rooms * options.ClientsPerRoom;
        pool.Target = clients;
        var seating = Stopwatch.StartNew();
        while (pool.ReadyCount < clients && seating.Elapsed < SeatLimit) Thread.Sleep(50);
        var seated = pool.ReadyCount;
        Thread.Sleep(WarmUp);
        pool.Collect();

        var cpuBefore = server.CpuTime;
        var window = Stopwatch.StartNew();
        LatencyRecorder.Measuring = true;
        Thread.Sleep(TimeSpan.FromSeconds(options.Seconds));
        var (latencies, passMs) = pool.Collect();
        var seconds = window.Elapsed.TotalSeconds;
        var cpuMs = (server.CpuTime - cpuBefore).TotalMilliseconds;

        var offered = (double)clients * (StateRate + EventRate) * (options.ClientsPerRoom - 1);
        var delivered = latencies.Count / seconds;
        var p99 = latencies.Percentile(0.99);
        string? failure = null;
        if (seated < clients) failure = $"only {seated} of {clients} clients seated in {SeatLimit.TotalSeconds:0} s";
        else if (passMs > 1000.0 / StateRate / 2) failure = "the harness falls behind (its pass is longer than half a state tick)";
        else if (delivered < offered * MinDeliveredShare) failure = "falls behind: messages queue";
        else if (p99 > MaxP99Ms) failure = $"falls behind: p99 over {MaxP99Ms:0} ms";
        return new StepResult(rooms, clients, offered, delivered, latencies.Percentile(0.5), p99,
            Percentiles.Of(latencies, Traffic.Events), Percentiles.Of(latencies, Traffic.StateTicks), cpuMs / Math.Max(1, latencies.Count) * 1000, cpuMs / 1000 / seconds, server.PeakMemory, passMs, failure);
    }
}
