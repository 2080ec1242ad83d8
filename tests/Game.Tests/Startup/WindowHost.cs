/*
 * Lets a test start the built game as a separate process with a window. With a DISPLAY variable
 * set it runs dotnet directly; otherwise it wraps the same command in xvfb-run, which supplies a
 * virtual screen. Callers check Available first, since without either there is nothing to launch.
 */
using System.Diagnostics;

namespace Brickfire.Game.Tests.Startup;

/// <summary>Starts the game in a process of its own with a window: on the display there is, or under xvfb-run.</summary>
internal static class WindowHost
{
    /// <summary>
    /// Looked up once per process; null when no folder on the PATH holds it.
    /// </summary>
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Available => HasDisplay || XvfbRun != null;

    /// <summary>Runs the built game with the arguments; returns its exit code and what it wrote.</summary>
    public static (int ExitCode, string Output) RunGame(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Brickfire.Game.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (HasDisplay) start.FileName = "dotnet";
        else
        {
            start.FileName = XvfbRun!;
            // "-a" lets xvfb-run pick a free display number and "-s" passes the screen size to the
            // server. "dotnet" must come last, since the game's path and arguments follow it.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        foreach (var a in gameArgs) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Both streams are read before the wait, because a full pipe would stop the game from
        // finishing.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Kills the tree, as under xvfb-run the game is a child of the started process.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout}");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
