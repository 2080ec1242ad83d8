using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Startup;

/// <summary>The game's entry: reads the command line, prepares the engine, opens the lobby and runs a loop.</summary>
public static class GameLauncher
{
    public const string Title = "Brickfire";

    public const string NoDisplayLine = "No display was found: run the game with --headless, or under xvfb-run.";
    public const int NoDisplayExitCode = 1;

    /// <summary>Runs the game and returns the process exit code.</summary>
    /// <param name="paceHeadless">false lets tests run headless frames back to back</param>
    public static int Run(IReadOnlyList<string> args, TextWriter? output = null, TextWriter? error = null, bool paceHeadless = true)
    {
        var parsed = new GameOptionsParser().Parse(args, output ?? Console.Out, error ?? Console.Error);
        if (parsed.Options is not { } options) return parsed.ExitCode;
        var err = error ?? Console.Error;
        if (!options.Headless && !DisplayProbe.Available())
        {
            err.WriteLine(NoDisplayLine);
            return NoDisplayExitCode;
        }
        // Compiled while the content loads, so the match's first shots and deaths do not wait for the compiler.
        CodeWarmup.Start(typeof(GameLauncher).Assembly);
        // From here on a signal asks for the quit that closing the window gives, even during start-up.
        using var signals = QuitSignals.Listen();

        if (options.DataPath != null)
        {
            if (App.DataFolderProblem(options.DataPath) is { } problem)
            {
                err.WriteLine($"--data {options.DataPath}: the folder {problem}.");
                return GameOptionsParser.UsageErrorExitCode;
            }
            App.SetDataPath(options.DataPath);
        }
        Overlay.ShowFrameTime = options.ShowFrameTime;
        if (!ContentCheck.Passes(err)) return ContentCheck.BrokenContentExitCode;
        CrashReporter.Install();
        // Started early so the folder check is done before the lobby's first event.
        _ = AnalyticsManager.Initialize();
        // The profile's and the balance's milestones (kills, levels, wins, gold) are unlocked as they are reached.
        PlayerManager.AchievementCompleted += AchievementReport.Unlock;
        CurrencyManager.AchievementCompleted += AchievementReport.Unlock;
        try
        {
            return RunScenes(options, err, paceHeadless);
        }
        finally
        {
            PlayerManager.AchievementCompleted -= AchievementReport.Unlock;
            CurrencyManager.AchievementCompleted -= AchievementReport.Unlock;
        }
    }

    private static int RunScenes(GameOptions options, TextWriter err, bool paceHeadless)
    {
        if (options.MapName != null && GameDataBase.Instance.GetMapData(options.MapName) == null)
        {
            err.WriteLine($"There is no map '{options.MapName}'. The maps are: {string.Join(", ", GameDataBase.Instance.mapsDataList.Select(m => m.sceneName))}.");
            return GameOptionsParser.UsageErrorExitCode;
        }

        GameScenes.Register();
        MatchServices.Game.Bots = new SceneBotSpawner();
        // Every match of the game pays into the profile, the direct start's too.
        MatchServices.Game.Progression = new ProfileProgression();
        int exitCode;
        var standalone = options.Viewer || options.Screen != null;
        using (var connection = standalone ? null : GameConnection.Open(options))
        {
            LobbySceneManager.Link = connection == null ? null : new LobbyLink(connection.Client, connection.Connect, connection.Address);
            LobbyScreens.Requested = options.LobbyScreen;
            if (options.Viewer) SceneManager.LoadScene(GameScenes.ViewerSceneName(options.MapName!));
            else if (options.Screen is { } screen) SceneManager.LoadScene(GameScenes.RegisterScreen(screen));
            else SceneManager.LoadScene(GameScenes.LobbyBuildIndex);
            if (options.Play && !TryPlay(connection!, options, err)) return GameOptionsParser.UsageErrorExitCode;

            using var stats = options.StatsPath != null ? new FrameStats() : null;
            exitCode = RunFrames(options, paceHeadless);
            if (stats != null && !TryWriteStats(stats, options.StatsPath!, err)) exitCode = 1;
        }
        LobbySceneManager.Link = null;
        Log.Info(ClosedLine);
        return exitCode;
    }

    /// <summary>The last line of a run that ended through the quit path: settings saved, server stopped.</summary>
    public const string ClosedLine = "Brickfire closed: settings saved, network stopped.";

    private static int RunFrames(GameOptions options, bool paceHeadless)
    {
        if (options.Headless) return new HeadlessRunner(options.Frames, paceHeadless, options.Uncapped).Run();
        // The window takes the stored mode and frame cap; --uncapped still wins over the cap for this run.
        using var video = VideoSettings.FollowWindow(options.Uncapped);
        return new WindowRunner(new WindowSettings
        {
            Title = Title,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Sound = options.ScreenshotPath == null,
            Uncapped = options.Uncapped,
            ScreenshotFolder = () => Path.Combine(App.DataPath, "screenshots"),
        }).Run();
    }

    private static bool TryPlay(GameConnection connection, GameOptions options, TextWriter error)
    {
        try
        {
            MatchStart.Play(connection.Client, options.MapName!, options.PlayMode);
            if (options.Demo is { } demo) MatchDemo.Start(demo);
            return true;
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            return false;
        }
    }

    private static bool TryWriteStats(FrameStats stats, string path, TextWriter error)
    {
        try
        {
            stats.Write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--stats {path}: the figures could not be written: {e.Message}");
            return false;
        }
    }
}
