using System.Globalization;
using BenchmarkDotNet.Running;
using Brickfire.Game.Catalogue;
using Brickfire.Match.Bench;

// "play MAP [FRAMES] [SEED]" times a live headless match frame by frame; "skill [SECONDS] [SEED]" measures
// how players fare against each bot skill; anything else goes to BenchmarkDotNet.
if (args.Length >= 1 && args[0] == "skill")
{
    if (args.Length > 3
        || !double.TryParse(args.ElementAtOrDefault(1) ?? "240", NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0
        || !int.TryParse(args.ElementAtOrDefault(2) ?? "1", NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
    {
        Console.Error.WriteLine("usage: skill [SECONDS (a positive number, default 240)] [SEED (a whole number, default 1)]");
        return 2;
    }
    return SkillRun.Run(seconds, seed);
}
if (args.Length == 6 && args[0] == SkillRun.RowCommand)
    return SkillRun.RunRow(args[1], Enum.Parse<BotSkillLevel>(args[2]), Enum.Parse<BenchPlayerKind>(args[3]),
        double.Parse(args[4], CultureInfo.InvariantCulture), int.Parse(args[5], CultureInfo.InvariantCulture));
if (args.Length >= 2 && args[0] == "play")
{
    var frames = args.Length >= 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3000;
    var seed = args.Length >= 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1;
    return LiveMatchRun.Run(args[1], frames, seed);
}
BenchmarkSwitcher.FromAssembly(typeof(MatchStepBenchmark).Assembly).Run(args);
return 0;
