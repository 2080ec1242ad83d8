/*
 * Compares two servers under rising load and prints the highest load each held. Started with
 * "serve" and a kind, the program becomes the server under test and returns that server's exit
 * code. Otherwise it parses the options, exiting with 2 if they are rejected, and runs the same
 * room steps against one server and then the other. Each run starts its own child process and
 * disposes it before the next begins, so the two don't compete for cores.
 */
using System.Globalization;
using Brickfire.Net.Bench;

// Child modes run the server under test in a process of its own, so its CPU time and memory are its own.
if (args is ["serve", var kind]) return ChildServer.Run(kind);

var options = BenchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Brickfire.Net.Bench [--clients-per-room 2-32] [--first-rooms N] [--max-rooms N] [--seconds 1-60]");
    return 2;
}
var steps = options.Steps();
Console.WriteLine($"{options.ClientsPerRoom} clients per room, {CeilingRun.StateRate} states/s and {CeilingRun.EventRate} events/s " +
                  $"per client, rooms per step {string.Join(", ", steps)}, {options.Seconds} s measured per step, " +
                  $"{Environment.ProcessorCount} cores");
var brickfire = new CeilingRun(options, "brickfire").Run(steps);
var relay = new CeilingRun(options, "relay").Run(steps);

Console.WriteLine();
Console.WriteLine($"Highest load held: Brickfire server {Ceiling(brickfire)}; bare LiteNetLib relay {Ceiling(relay)}.");
// Largest room count that both runs held: 1, 5, 20 against 1, 5 gives 5. With none in common it
// falls back to the first step, since Max would throw on an empty sequence.
var equal = brickfire.Where(b => b.Held).Select(b => b.Rooms).Intersect(relay.Where(r => r.Held).Select(r => r.Rooms)).DefaultIfEmpty(steps[0]).Max();
// Side by side where players are (light loads) and at the highest load both hold.
foreach (var rooms in new[] { 1, 5, 20, equal }.Distinct().Where(rooms => steps.Contains(rooms)))
{
    Console.WriteLine(rooms == equal ? $"At equal load ({rooms} rooms):" : $"At {rooms} rooms:");
    Console.WriteLine($"  Brickfire server  {Compare(brickfire, rooms)}");
    Console.WriteLine($"  bare relay        {Compare(relay, rooms)}");
}
return 0;

static string Ceiling(List<StepResult> steps)
{
    var held = steps.LastOrDefault(step => step.Held);
    // A run stops at its first failed step, so only the last result can carry a failure.
    var limit = steps[^1].Held ? "the last step; the ceiling is higher" : $"next step: {steps[^1].Failure}";
    return held == null
        ? $"not even the first step ({steps[0].Failure})"
        : string.Create(CultureInfo.InvariantCulture,
            $"{held.Rooms} rooms, {held.Clients} clients, {held.DeliveredPerSecond:0} msg/s delivered ({limit})");
}

// A run that stopped early has no result for higher loads, hence the fallback text.
static string Compare(List<StepResult> steps, int rooms) =>
    steps.FirstOrDefault(step => step.Rooms == rooms) is { } step
        ? string.Create(CultureInfo.InvariantCulture,
            $"p50 {step.P50Ms:0.00} ms, p99 {step.P99Ms:0.00} ms (events {step.Events}; state ticks {step.StateTicks}), " +
            $"CPU {step.CpuMsPer1000:0.000} ms per 1000 msgs, {step.CpuCores:0.00} cores")
        : "not measured at this load";
