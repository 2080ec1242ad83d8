using System.Diagnostics;

namespace Brickfire.Net.Bench;

/// <summary>
/// Simulated players on worker threads. Raising <see cref="Target"/> seats more of them; each worker
/// creates, steps and finally disposes its own share, and records the latencies it sees.
/// </summary>
internal sealed class ClientPool : IDisposable
{
    private const int SeatsPerPass = 16;
    private readonly Func<int, LatencyRecorder, IBenchClient> _create;
    private readonly List<IBenchClient>[] _clients;
    private readonly LatencyRecorder[] _recorders;
    private readonly long[] _passes;
    private readonly double[] _measuredPassSeconds;
    private readonly long[] _measuredPasses;
    private readonly Thread[] _workers;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private volatile bool _stop;
    private volatile int _target;

    public ClientPool(int workerCount, Func<int, LatencyRecorder, IBenchClient> create)
    {
        _create = create;
        _clients = Enumerable.Range(0, workerCount).Select(_ => new List<IBenchClient>()).ToArray();
        _recorders = Enumerable.Range(0, workerCount).Select(_ => new LatencyRecorder()).ToArray();
        _passes = new long[workerCount];
        _measuredPassSeconds = new double[workerCount];
        _measuredPasses = new long[workerCount];
        _workers = Enumerable.Range(0, workerCount).Select(w => new Thread(() => Work(w)) { IsBackground = true }).ToArray();
        foreach (var worker in _workers) worker.Start();
    }

    /// <summary>How many players should exist; client i belongs to worker i modulo the worker count.</summary>
    public int Target
    {
        get => _target;
        set => _target = value;
    }

    public int ReadyCount => _clients.Sum(list => { lock (list) return list.Count(client => client.Ready); });

    /// <summary>Stops recording, waits until every worker has finished the pass it was in, and hands over the
    /// latencies and the mean pass time since the last call.</summary>
    public (LatencyRecorder Latencies, double MeanPassMs) Collect()
    {
        LatencyRecorder.Measuring = false;
        var seen = (long[])_passes.Clone();
        var watch = Stopwatch.StartNew();
        while (Enumerable.Range(0, _passes.Length).Any(w => Interlocked.Read(ref _passes[w]) < seen[w] + 2)
               && watch.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);
        var merged = new LatencyRecorder();
        foreach (var recorder in _recorders)
        {
            merged.Add(recorder);
            recorder.Clear();
        }
        var meanPassMs = _measuredPassSeconds.Sum() * 1000 / Math.Max(1, _measuredPasses.Sum());
        Array.Clear(_measuredPassSeconds);
        Array.Clear(_measuredPasses);
        return (merged, meanPassMs);
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var worker in _workers) worker.Join();
    }

    private void Work(int w)
    {
        var mine = _clients[w];
        var workers = _workers.Length;
        while (!_stop)
        {
            var started = _clock.Elapsed.TotalSeconds;
            for (var seated = 0; seated < SeatsPerPass && mine.Count * workers + w < _target; seated++)
            {
                var client = _create(mine.Count * workers + w, _recorders[w]);
                lock (mine) mine.Add(client);
            }
            foreach (var client in mine) client.Step(_clock.Elapsed.TotalSeconds);
            var elapsed = _clock.Elapsed.TotalSeconds - started;
            if (LatencyRecorder.Measuring)
            {
                _measuredPassSeconds[w] += elapsed;
                _measuredPasses[w]++;
            }
            Interlocked.Increment(ref _passes[w]);
            // A short pass sleeps so the harness leaves the cores to the server under test.
            if (elapsed < 0.001) Thread.Sleep(1);
        }
        foreach (var client in mine) client.Dispose();
    }
}
