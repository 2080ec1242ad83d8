using System.Globalization;
using BenchmarkDotNet.Running;
using Brickfire.World.Bench;

// "frames MAP [COUNT] [SCREENSHOT.png] [markers]" times the viewer's frames, "play MAP [COUNT] [SEED]" a live
// match's; anything else goes to BenchmarkDotNet.
if (args.Length >= 2 && args[0] == "frames")
{
    var count = args.Length >= 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
    var shot = args.Length >= 4 && args[3] != "-" ? args[3] : null;
    return FrameTimeRun.Run(args[1], count, shot, args.Length >= 5 && args[4] == "markers");
}
if (args.Length >= 2 && args[0] == "play")
{
    var count = args.Length >= 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1500;
    var seed = args.Length >= 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1;
    return MatchFrameRun.Run(args[1], count, seed);
}
BenchmarkSwitcher.FromAssembly(typeof(MeshBuildBenchmark).Assembly).Run(args);
return 0;
