using Brickfire.Engine;
using Brickfire.Engine.Window;
using Brickfire.Game.Scenes.Viewer;

namespace Brickfire.World.Bench;

/// <summary>
/// Opens the map viewer in a window at 1280x720 and prints the median frame time of a run of
/// frames from the map's overview camera. Under a virtual X server with software GL:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/World.Bench -- frames TwinBases 300
/// </summary>
public static class FrameTimeRun
{
    private const int Warmup = 30;

    public static int Run(string map, int frames, string? screenshot, bool markers)
    {
        var options = new MapViewerOptions(map) { MeasureFrames = frames, WarmupFrames = Warmup, ShowMarkers = markers };
        SceneManager.Register(0, MapViewerScene.SceneName, MapViewerScene.Builder(options));
        SceneManager.LoadScene(0);
        return new WindowRunner(new WindowSettings
        {
            Title = $"Brickfire map viewer: {map}",
            Frames = Warmup + frames + 1,
            ScreenshotPath = screenshot,
        }).Run();
    }
}
