using System.Globalization;
using BenchmarkDotNet.Running;
using Brickfire.World.Bench;

// "frames MAP [COUNT] [SCREENSHOT.png] [markers]" times the viewer's frames; anything else goes to BenchmarkDotNet.
if (args.Length >= 2 && args[0] == "frames")
{
    var count = args.Length >= 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
    var shot = args.Length >= 4 && args[3] != "-" ? args[3] : null;
    return FrameTimeRun.Run(args[1], count, shot, args.Length >= 5 && args[4] == "markers");
}
BenchmarkSwitcher.FromAssembly(typeof(MeshBuildBenchmark).Assembly).Run(args);
return 0;
