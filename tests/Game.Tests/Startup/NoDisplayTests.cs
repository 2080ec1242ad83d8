/*
 * Starts the game as a child process with no usable display and checks the exit code, the one line
 * on the error stream and the empty output. A separate process is needed because environment and
 * exit code belong to a process.
 */
using System.Diagnostics;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-nodisplay-").FullName;

    [Theory]
    [InlineData(null)]
    [InlineData(":65000")] // set, but no server behind it
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_with_1(string? display)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brickfire.Game.dll"), "--data", _data, "--frames", "5" })
            start.ArgumentList.Add(a);
        // The child's environment starts as a copy of this one's, so the variable must be removed,
        // not just left unset.
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        // Removed in both cases, or a Wayland session could still offer a display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs; a full pipe would block it before it
        // could exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var exited = process.WaitForExitAsync();
        try
        {
            // A bound only, so that a game that opens a window anyway fails instead of hanging the run.
            Assert.Same(exited, await Task.WhenAny(exited, Task.Delay(TimeSpan.FromSeconds(60))));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }

        Assert.Equal(GameLauncher.NoDisplayExitCode, process.ExitCode);
        Assert.Equal(GameLauncher.NoDisplayLine + Environment.NewLine, await errors);
        Assert.Equal("", await output);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
