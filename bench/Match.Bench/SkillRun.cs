using System.Diagnostics;
using System.Globalization;
using Brickfire.Engine.AppLife;
using Brickfire.Game.Catalogue;

namespace Brickfire.Match.Bench;

/// <summary>
/// The skill bench: on every map in its own first mode, at each bot skill, a standing and a scripted player
/// (<see cref="SkillMatch"/>), one row each: median time alive after a spawn, kills and deaths a minute and
/// kills per death. A match must run in real time, so every row plays at once in a process of its own and
/// the whole run takes about one row's seconds.
/// </summary>
public static class SkillRun
{
    public const string RowCommand = "skill-row";

    private const string RowPrefix = "ROW ";

    public static int Run(double seconds, int seed)
    {
        var rows = (from map in GameDataBase.Instance.mapsDataList
                    from level in Enum.GetValues<BotSkillLevel>()
                    from kind in Enum.GetValues<BenchPlayerKind>()
                    select (map: map.sceneName, level, kind)).ToList();
        // Both pipes are read from the start, so no child waits on a full one.
        var runs = rows.Select(r => Start(r.map, r.level, r.kind, seconds, seed))
            .Select(p => (process: p, output: p.StandardOutput.ReadToEndAsync(), errors: p.StandardError.ReadToEndAsync())).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Bot skill: {seconds:F0} s of match per row, seed {seed}"));
        Console.WriteLine($"{"map",-11} {"level",-7} {"player",-9} {"lives",5} {"median alive s",14} {"kills/min",9} {"deaths/min",10} {"kills/death",11}");
        var failed = 0;
        foreach (var (run, row) in runs.Zip(rows))
        {
            var output = run.output.Result;
            var errors = run.errors.Result;
            run.process.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(RowPrefix, StringComparison.Ordinal));
            if (run.process.ExitCode != 0 || line == null)
            {
                failed++;
                Console.WriteLine($"{row.map,-11} {row.level,-7} {row.kind,-9} failed (exit {run.process.ExitCode}): {errors.Trim()}");
                continue;
            }
            Print(Parse(line[RowPrefix.Length..]));
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One row in this process; prints it as one line for the run that started it.</summary>
    public static int RunRow(string map, BotSkillLevel level, BenchPlayerKind kind, double seconds, int seed)
    {
        // The bench's setting changes stay out of the player's own preference store.
        var folder = Directory.CreateTempSubdirectory("brickfire-skill-");
        App.SetDataPath(folder.FullName);
        try
        {
            var data = GameDataBase.Instance.GetMapData(map) ?? throw new ArgumentException($"no map '{map}'");
            var row = SkillMatch.Play(data, level, kind, seconds, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{RowPrefix}{row.Map} {row.Level} {row.Kind} {row.Seconds} {row.Lives} {row.MedianAlive} {row.Kills} {row.Deaths}"));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process Start(string map, BotSkillLevel level, BenchPlayerKind kind, double seconds, int seed)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run through "dotnet Brickfire.Match.Bench.dll", the host needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") info.ArgumentList.Add(typeof(SkillRun).Assembly.Location);
        foreach (var arg in new[] { RowCommand, map, level.ToString(), kind.ToString(), seconds.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start a bench process");
    }

    private static SkillRow Parse(string line)
    {
        var f = line.Split(' ');
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new SkillRow(f[0], Enum.Parse<BotSkillLevel>(f[1]), Enum.Parse<BenchPlayerKind>(f[2]), D(3), I(4), D(5), I(6), I(7));
    }

    private static void Print(SkillRow row) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{row.Map,-11} {row.Level,-7} {row.Kind,-9} {row.Lives,5} {row.MedianAlive,14:F1} {row.KillsPerMinute,9:F2} {row.DeathsPerMinute,10:F2} {row.KillsPerDeath,11:F2}"));
}
