using System.Globalization;
using Brickfire.Engine;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Startup;

namespace Brickfire.Match.Bench;

/// <summary>
/// Runs the game's own offline --play match headless, every frame one sixtieth of a second long and
/// run at once, with the match's chance seeded: every run plays the same match, so two builds can be
/// compared on the same work. Prints the simulation's time per frame (fixed steps, per-frame hooks,
/// routines) and what it allocated, and how many collections ran.
/// </summary>
public static class LiveMatchRun
{
    public static int Run(string map, int frames, int seed)
    {
        MatchServices.Game.Random = new MatchRandom(new Random(seed));
        var folder = Directory.CreateTempSubdirectory("brickfire-bench-");
        var simulation = new List<double>(frames);
        var allocated = new List<long>(frames);
        var lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        void OnFrameEnded()
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            simulation.Add(EngineLoop.LastSimulationSeconds * 1000);
            allocated.Add(now - lastAllocated);
            lastAllocated = now;
        }
        var collections = Collections();
        EngineLoop.FrameEnded += OnFrameEnded;
        try
        {
            var code = GameLauncher.Run(new[]
            {
                "--headless", "--play", map, "--offline", "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--data", folder.FullName,
            }, TextWriter.Null, Console.Error, paceHeadless: false);
            if (code != 0) return code;
        }
        finally
        {
            EngineLoop.FrameEnded -= OnFrameEnded;
            folder.Delete(recursive: true);
        }
        var after = Collections();
        // The first frames load the scene and warm the code up; the match itself is what counts.
        var skip = Math.Min(60, simulation.Count);
        var sorted = simulation.Skip(skip).Order().ToList();
        var bytes = allocated.Skip(skip).Select(b => (double)b).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{map} seed {seed}: {sorted.Count} frames, simulation median {FrameStats.Percentile(sorted, 0.5):F2} ms, p95 {FrameStats.Percentile(sorted, 0.95):F2} ms, " +
            $"p99 {FrameStats.Percentile(sorted, 0.99):F2} ms, max {sorted[^1]:F2} ms; allocated per frame median {FrameStats.Percentile(bytes, 0.5) / 1024.0:F1} KiB, " +
            $"mean {bytes.Average() / 1024.0:F1} KiB; collections gen0 {after[0] - collections[0]}, gen1 {after[1] - collections[1]}, gen2 {after[2] - collections[2]}"));
        return 0;
    }

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

}
