using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brickfire.Room.Bench;

/// <summary>
/// The dedicated server and the games as child processes of this one (built with it, so they are this tree's
/// code): the first game opens the room and adds its bots, the others join it, all fighting as
/// <c>--demo fight</c> makes them, so nobody is idle-kicked. Disposing ends every process it started.
/// </summary>
internal sealed class RoomRun(RoomOptions options) : IDisposable
{
    private const int ReportSeconds = 10;
    private const int FramesPerSecond = 60;
    private static readonly TimeSpan RoomOpenWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan JoinGap = TimeSpan.FromSeconds(1);
    private readonly List<Process> _processes = [];
    private readonly BlockingCollection<string> _serverLines = new();
    private int _port;

    public string LogFolder { get; } = Directory.CreateTempSubdirectory("room-bench-").FullName;

    /// <summary>The server's report lines once every game is in and warmed up, one per window.</summary>
    public List<ReportWindow> Measure()
    {
        var server = Start("Brickfire.Server", ["--port", options.Port.ToString(System.Globalization.CultureInfo.InvariantCulture)], "server");
        server.OutputDataReceived += (_, e) => { if (e.Data != null) _serverLines.Add(e.Data); };
        server.BeginOutputReadLine();
        var listening = "";
        if (!WaitFor(_serverLines, line => (listening = line).StartsWith("Listening on", StringComparison.Ordinal), TimeSpan.FromSeconds(30)))
            return [];
        _port = int.Parse(listening[(listening.LastIndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var firstLines = new BlockingCollection<string>();
        var first = StartGame(0);
        first.OutputDataReceived += (_, e) => { if (e.Data != null) firstLines.Add(e.Data); };
        first.BeginOutputReadLine();
        // Until the first game holds the room, a second one would open a room of its own.
        if (!WaitFor(firstLines, line => line.StartsWith("BOT JOINED", StringComparison.Ordinal), RoomOpenWait)) return [];
        for (var game = 1; game < options.Games; game++)
        {
            Thread.Sleep(JoinGap);
            StartGame(game).BeginOutputReadLine();
        }
        var warmUpEnd = DateTime.UtcNow.AddSeconds(options.WarmUpSeconds);
        var windows = new List<ReportWindow>();
        var timeout = TimeSpan.FromSeconds(ReportSeconds * 3);
        while (windows.Count < options.Windows && _serverLines.TryTake(out var line, timeout))
        {
            if (ReportWindow.TryParse(line) is not { } window || DateTime.UtcNow < warmUpEnd.AddSeconds(ReportSeconds)) continue;
            // A window with a game missing (one still loading, or gone) is not the room being measured.
            if (window.Players != options.Games) continue;
            // The server follows each load line with the parts its bytes per client are made of.
            var parts = _serverLines.TryTake(out var next, timeout) && next.StartsWith(ReportWindow.PartsPrefix, StringComparison.Ordinal)
                ? next[ReportWindow.PartsPrefix.Length..]
                : "";
            windows.Add(window with { Parts = parts });
        }
        return windows;
    }

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private Process StartGame(int index)
    {
        var data = Directory.CreateDirectory(Path.Combine(LogFolder, $"data{index}")).FullName;
        // The games outlast the measurement; they are ended when it is over.
        var frames = (options.WarmUpSeconds + (options.Windows + 4) * ReportSeconds + 60) * FramesPerSecond;
        return Start("Brickfire.Game",
        [
            "--headless", "--server", $"127.0.0.1:{_port}", "--play", "OldTown", "--mode", "DeathMatch",
            "--demo", "fight", "--data", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ], $"game{index}");
    }

    private Process Start(string program, string[] arguments, string name)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program))
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        _processes.Add(process);
        var log = new StreamWriter(Path.Combine(LogFolder, $"{name}.log")) { AutoFlush = true };
        void Write(string? text)
        {
            if (text == null) return;
            lock (log) log.WriteLine(text);
        }
        process.OutputDataReceived += (_, e) => Write(e.Data);
        process.ErrorDataReceived += (_, e) => Write(e.Data);
        process.BeginErrorReadLine();
        return process;
    }

    private static bool WaitFor(BlockingCollection<string> lines, Func<string, bool> wanted, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (lines.TryTake(out var line, timeout - watch.Elapsed > TimeSpan.Zero ? timeout - watch.Elapsed : TimeSpan.Zero))
            if (wanted(line)) return true;
        return false;
    }
}
