/*
 * Measures what a dedicated server sends to each client while several headless games play in one
 * room. RoomRun starts the processes and collects the report windows, possibly fewer than asked
 * for; disposing it on return ends them. The exit code is 2 for rejected options and 1 when no
 * window was usable.
 */
using System.Globalization;
using Brickfire.Room.Bench;

var options = RoomOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Brickfire.Room.Bench [--games 2-10] [--warm-up SECONDS] [--windows N] [--port PORT]");
    return 2;
}
Console.WriteLine($"{options.Games} headless games in one OldTown death match (--demo fight, bots as the game adds them), " +
                  $"{options.WarmUpSeconds} s warm-up, then {options.Windows} windows of the server's 10-s report");
using var run = new RoomRun(options);
var windows = run.Measure();
if (windows.Count == 0)
{
    Console.Error.WriteLine($"the server gave no report with every game in the room; logs in {run.LogFolder}");
    return 1;
}
foreach (var window in windows)
{
    Console.WriteLine($"  {window.Line}");
    if (window.Parts.Length > 0) Console.WriteLine($"    by part: {window.Parts}");
}
// KB is 1000 bytes here, and the busiest figure is the highest maximum of any window.
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"sent per client: average {windows.Average(w => w.Average) / 1000:0.00} KB/s " +
    $"({windows.Min(w => w.Average) / 1000:0.00}-{windows.Max(w => w.Average) / 1000:0.00} over the windows), " +
    $"busiest client {windows.Max(w => w.Busiest) / 1000:0.00} KB/s"));
return 0;
