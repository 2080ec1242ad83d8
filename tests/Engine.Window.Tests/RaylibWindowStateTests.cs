using Brickfire.Engine.Rendering;
using Raylib_cs;

namespace Brickfire.Engine.Window.Tests;

/// <summary>
/// The display options on a real Raylib window, the way the window runner applies them between frames.
/// (The runner itself is not run here: it hooks the mouse of the first window of the process for good.)
/// </summary>
public sealed class RaylibWindowStateTests : IDisposable
{
    public RaylibWindowStateTests() => EngineLoop.Reset();

    public void Dispose()
    {
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        EngineLoop.Reset();
    }

    [WindowFact]
    public void The_window_takes_the_mode_and_vertical_sync_the_game_asks_for_and_gives_them_back()
    {
        var states = new List<(bool Fullscreen, bool VSync, int Width)>();
        using (new TestWindow("display"))
        {
            var sync = new WindowStateSync(new RaylibWindowState(320, 240), uncapped: false);
            void Frame()
            {
                sync.Apply();
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                states.Add((Raylib.IsWindowFullscreen(), Raylib.IsWindowState(ConfigFlags.VSyncHint), Raylib.GetScreenWidth()));
            }

            Frame();
            Display.Fullscreen = true;
            Frame();
            // Vertical sync asked while fullscreen must not drop the window out of it.
            Time.TargetFrameRate = 0;
            Time.VSyncCount = 1;
            Frame();
            Display.Fullscreen = false;
            Frame();
            Time.VSyncCount = 0;
            Frame();
        }

        var screen = states[1].Width;
        Assert.True(screen > 320, $"fullscreen only {screen} wide");
        Assert.Equal(
            [(false, false, 320), (true, false, screen), (true, true, screen), (false, true, 320), (false, false, 320)],
            states);
    }
}
