using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Brickfire.Match.Bench.MatchStepBenchmark).Assembly).Run(args);
