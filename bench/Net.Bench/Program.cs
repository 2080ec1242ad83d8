using Brickfire.Net.Bench;

// Child modes run the server under test in a process of its own, so its CPU time and memory are its own.
if (args is ["serve", var kind]) return ChildServer.Run(kind);

var options = BenchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Brickfire.Net.Bench [--rooms N] [--clients-per-room N] [--seconds N]");
    return 2;
}
Console.WriteLine($"{options.Rooms} rooms x {options.ClientsPerRoom} clients, {LoadRun.StateRate} states/s and " +
                  $"{LoadRun.EventRate} events/s per client, {options.Seconds} s per phase, {Environment.ProcessorCount} cores");
var brickfire = new LoadRun(options, "brickfire").Run();
var relay = new LoadRun(options, "relay").Run();
brickfire.Print("Brickfire server");
relay.Print("bare LiteNetLib relay (ceiling)");
Console.WriteLine($"Brickfire throughput is {brickfire.ForwardedPerSecond / relay.ForwardedPerSecond:P0} of the ceiling; " +
                  $"server CPU {brickfire.CpuCoresUsed:0.00} cores");
return 0;
