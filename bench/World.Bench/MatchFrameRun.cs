using System.Globalization;
using System.Text.Json;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Startup;

namespace Brickfire.World.Bench;

/// <summary>
/// Runs an offline match with its bots in a window, uncapped, as the game's own --play does, with
/// the match's chance seeded so that every run spawns the player in the same place and so looks
/// the same way: a live frame's cost depends on how much of the map is in view. Prints the median,
/// 95th and 99th percentile frame time and the simulation's share.
/// </summary>
public static class MatchFrameRun
{
    public static int Run(string map, int frames, int seed)
    {
        MatchServices.Game.Random = new MatchRandom(new Random(seed));
        var folder = Directory.CreateTempSubdirectory("brickfire-bench-");
        try
        {
            var stats = Path.Combine(folder.FullName, "stats.json");
            var code = GameLauncher.Run(new[]
            {
                "--play", map, "--offline", "--uncapped", "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--stats", stats, "--data", folder.FullName,
            }, TextWriter.Null, Console.Error);
            if (code != 0) return code;
            Print(map, seed, JsonDocument.Parse(File.ReadAllText(stats)).RootElement);
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Print(string map, int seed, JsonElement stats)
    {
        var frame = stats.GetProperty("frameTimeMs");
        var simulation = stats.GetProperty("simulationMs");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{map} seed {seed}: {stats.GetProperty("frames").GetInt32()} frames, frame time median {frame.GetProperty("median").GetDouble():F2} ms, " +
            $"p95 {frame.GetProperty("p95").GetDouble():F2} ms, p99 {frame.GetProperty("p99").GetDouble():F2} ms; simulation median {simulation.GetProperty("median").GetDouble():F2} ms, " +
            $"p95 {simulation.GetProperty("p95").GetDouble():F2} ms, p99 {simulation.GetProperty("p99").GetDouble():F2} ms, max {simulation.GetProperty("max").GetDouble():F2} ms"));
    }
}
