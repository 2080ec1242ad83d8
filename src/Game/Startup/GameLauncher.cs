using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window;
using Brickfire.Game.Scenes;

namespace Brickfire.Game.Startup;

/// <summary>The game's entry: reads the command line, prepares the engine, opens the lobby and runs a loop.</summary>
public static class GameLauncher
{
    public const string Title = "Brickfire";

    /// <summary>Runs the game and returns the process exit code.</summary>
    /// <param name="paceHeadless">false lets tests run headless frames back to back</param>
    public static int Run(IReadOnlyList<string> args, TextWriter? output = null, TextWriter? error = null, bool paceHeadless = true)
    {
        var parsed = new GameOptionsParser().Parse(args, output ?? Console.Out, error ?? Console.Error);
        if (parsed.Options is not { } options) return parsed.ExitCode;

        if (options.DataPath != null) App.SetDataPath(options.DataPath);
        Overlay.ShowFrameTime = options.ShowFrameTime;
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.LobbyBuildIndex);

        if (options.Headless) return new HeadlessRunner(options.Frames, paceHeadless).Run();
        return new WindowRunner(new WindowSettings
        {
            Title = Title,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Sound = options.ScreenshotPath == null,
            ScreenshotFolder = () => Path.Combine(App.DataPath, "screenshots"),
        }).Run();
    }
}
