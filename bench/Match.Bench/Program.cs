using System.Globalization;
using BenchmarkDotNet.Running;
using Brickfire.Match.Bench;

// "play MAP [FRAMES] [SEED]" times a live headless match frame by frame; anything else goes to BenchmarkDotNet.
if (args.Length >= 2 && args[0] == "play")
{
    var frames = args.Length >= 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3000;
    var seed = args.Length >= 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1;
    return LiveMatchRun.Run(args[1], frames, seed);
}
BenchmarkSwitcher.FromAssembly(typeof(MatchStepBenchmark).Assembly).Run(args);
return 0;
