using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.Audio;
using Brickfire.Engine.Window.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// Runs the engine's frame loop in a Raylib window: each frame input is read, then the main camera's
/// view is drawn, then the canvas, then the overlay; after the frame the sounds are mixed. F11 toggles fullscreen, F12 saves a screenshot,
/// F3 the frame-time readout. Focus and minimising raise the application's pause and resume;
/// closing the window and a quit request (a signal) raise quit between two frames.
/// </summary>
public sealed class WindowRunner
{
    private readonly WindowSettings _settings;
    private readonly TextureCache _textures = new();
    private readonly FontSet _fonts = new();
    private readonly SceneRenderer _scene;
    private readonly OverlayPainter _overlay;
    private readonly FocusTracker _focus = new();
    private bool _screenshotKey;

    public WindowRunner(WindowSettings settings)
    {
        _settings = settings;
        var text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_textures, text);
        _overlay = new OverlayPainter(text);
    }

    /// <summary>Opens the window and runs until it is closed or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Time.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, _settings.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("could not open a window (is a display available?)");
            return 1;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause)
        if (_settings.Sound) RaylibAudio.Init();
        EngineLoop.Render += DrawFrame;
        try { return Loop(); }
        finally
        {
            EngineLoop.Render -= DrawFrame;
            RaylibAudio.Shutdown();
            CanvasDrawer.Unload();
            _scene.Dispose();
            _fonts.Dispose();
            _textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        var targetFps = int.MinValue;
        var exitCode = 0;
        for (var frame = 1; ; frame++)
        {
            if (Raylib.WindowShouldClose() || App.TakeQuitRequest())
            {
                App.NotifyQuitting();
                return exitCode;
            }
            var wantedFps = _settings.Uncapped ? 0 : Time.TargetFrameRate;
            if (targetFps != wantedFps) Raylib.SetTargetFPS(Math.Max(0, targetFps = wantedFps));
            HandleKeys();
            TrackPause();
            Overlay.ScreenWidth = Raylib.GetScreenWidth();
            Overlay.ScreenHeight = Raylib.GetScreenHeight();

            RaylibInputFeed.Poll();
            Raylib.BeginDrawing();
            EngineLoop.Frame(Raylib.GetFrameTime());
            RaylibAudio.Update();
            var last = _settings.Frames is { } limit && frame >= limit;
            if (last && _settings.ScreenshotPath != null && !Screenshots.Save(_settings.ScreenshotPath)) exitCode = 1;
            if (_screenshotKey) Screenshots.Save(Screenshots.NextPathIn(_settings.ScreenshotFolder()));
            _screenshotKey = false;
            Raylib.EndDrawing();

            if (!last) continue;
            App.NotifyQuitting();
            return exitCode;
        }
    }

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshotKey = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Overlay.ShowFrameTime = !Overlay.ShowFrameTime;
    }

    private void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_settings.Width, _settings.Height);
            return;
        }
        // Fullscreen at the monitor's own resolution, not a mode change to the window's size.
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    private void TrackPause()
    {
        if (_focus.IsAway(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized())) App.NotifyPaused();
        else App.NotifyResumed();
    }

    private void DrawFrame()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var camera = Camera.Main;
        if (camera != null) _scene.Draw(camera, height);
        else Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 20, 255));

        CanvasDrawer.Draw(width, height);

        _overlay.Draw();
    }
}
