using System.Diagnostics;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

/// <summary>A signal ends the game the way closing the window does: settings saved, network stopped, exit code 0.</summary>
[Collection(EngineCollection.Name)]
public sealed class QuitTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-quit-").FullName;

    public QuitTests()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_signal_to_a_running_game_ends_it_through_the_quit_path_with_exit_code_0(string signal)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Brickfire.Game.dll");
        // A child inherits ignored signals, and the runtime leaves an ignored SIGINT ignored: a test run
        // started in the background (nohup, "cmd &" in a script) would wait for a quit that never comes.
        // The game starts with both signals at their defaults, as it does from a terminal.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--default-signal=INT,TERM", "dotnet", game, "--headless", "--data", _data }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var running = new TaskCompletionSource();
        var output = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.Add(e.Data);
            if (e.Data.Contains("Game server running inside the game")) running.TrySetResult();
        };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            // Bounds only, so that a game that never starts or never stops fails instead of hanging the run.
            Assert.Same(running.Task, await Task.WhenAny(running.Task, Task.Delay(TimeSpan.FromSeconds(60))));
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
            var exited = process.WaitForExitAsync();
            Assert.Same(exited, await Task.WhenAny(exited, Task.Delay(TimeSpan.FromSeconds(60))));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, process.ExitCode);
        Assert.Equal("", await errors);
        lock (output) Assert.Equal(GameLauncher.ClosedLine, output[^1]);
    }

    [Fact]
    public void A_quit_request_ends_the_run_at_the_next_frame_boundary_through_the_quit_path()
    {
        void QuitAtFrame3()
        {
            // Asked for at the end of frame 3, so a final count of 3 proves that no fourth frame
            // was run.
            if (Time.FrameCount == 3) App.RequestQuit();
        }
        EngineLoop.FrameEnded += QuitAtFrame3;
        try
        {
            var exit = GameLauncher.Run(["--headless", "--data", _data], paceHeadless: false);

            Assert.Equal(0, exit);
        }
        finally { EngineLoop.FrameEnded -= QuitAtFrame3; }
        Assert.Equal(3, Time.FrameCount);
        Assert.True(App.IsQuitting);
        // The request has been consumed by the end of the run, while IsQuitting stays set.
        Assert.False(App.QuitRequested);
        Assert.False(GameNetwork.IsStarted);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_data, true);
    }
}
