/*
 * Hands the command line to BenchmarkDotNet, which selects from the benchmarks in this assembly.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Brickfire.Physics.Bench.SyntheticMap).Assembly).Run(args);
