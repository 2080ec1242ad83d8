using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.Audio;
using Brickfire.Engine.Window.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// Runs the engine's frame loop in a Raylib window: each frame input is read, then the main camera's
/// view is drawn, then the canvas, then the overlay; after the frame the sounds are mixed. Between
/// frames the display mode, vertical sync and frame rate follow what the game asks (<see cref="Display"/>,
/// <see cref="Time"/>); running flat out, each frame is shown after the next one's simulation. F11
/// toggles fullscreen, F12 saves a screenshot, F3 the frame-time readout. Focus and minimising raise
/// the application's pause and resume; closing the window and a quit request (a signal) raise quit
/// between two frames.
/// </summary>
public sealed class WindowRunner
{
    private readonly WindowSettings _settings;
    private readonly TextureCache _textures = new();
    private readonly FontSet _fonts = new();
    private readonly SceneRenderer _scene;
    private readonly FramePainter _frame;
    private readonly FocusTracker _focus = new();
    private bool _screenshotKey;
    private bool _overlapShowing;

    /// <summary>A frame is drawn and handed to the driver but not yet shown.</summary>
    private bool _frameDrawn;

    public WindowRunner(WindowSettings settings)
    {
        _settings = settings;
        var text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_textures, text);
        _frame = new FramePainter(_scene, new OverlayPainter(text));
    }

    /// <summary>Opens the window and runs until it is closed or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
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
        Display.HasWindow = true;
        try { return Loop(); }
        finally
        {
            Display.HasWindow = false;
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
        var exitCode = 0;
        var pacer = new FramePacer();
        var window = new WindowStateSync(new RaylibWindowState(_settings.Width, _settings.Height), _settings.Uncapped);
        var period = TimeSpan.Zero;
        try
        {
            for (var frame = 1; ; frame++)
            {
                var delta = pacer.NextFrame(period);
                // Between frames, as raylib's own loop does, so the first frame sees no mouse movement.
                if (frame > 1) Raylib.PollInputEvents();
                if (Raylib.WindowShouldClose() || App.TakeQuitRequest())
                {
                    App.NotifyQuitting();
                    return exitCode;
                }
                HandleKeys();
                period = window.Apply();
                // Running flat out, a frame is shown only after the next one's simulation, which so
                // overlaps the rasteriser's work on it; with time to spare each is shown at once.
                _overlapShowing = period == TimeSpan.Zero && !window.VSync;
                TrackPause();
                Overlay.ScreenWidth = Raylib.GetScreenWidth();
                Overlay.ScreenHeight = Raylib.GetScreenHeight();

                RaylibInputFeed.Poll();
                EngineLoop.Frame((float)delta.TotalSeconds);
                RaylibAudio.Update();
                var last = _settings.Frames is { } limit && frame >= limit;
                if (last && _settings.ScreenshotPath != null && !Screenshots.Save(_settings.ScreenshotPath)) exitCode = 1;
                if (_screenshotKey) Screenshots.Save(Screenshots.NextPathIn(_settings.ScreenshotFolder()));
                _screenshotKey = false;
                EndFrame();

                if (!last) continue;
                App.NotifyQuitting();
                return exitCode;
            }
        }
        finally { ShowDrawnFrame(); }
    }

    /// <summary>Hands the frame to the driver, and shows it unless it waits for the next frame's simulation.</summary>
    private void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        _frameDrawn = true;
        if (_overlapShowing) GlEntryPoints.Flush();
        else ShowDrawnFrame();
    }

    private void ShowDrawnFrame()
    {
        if (!_frameDrawn) return;
        _frameDrawn = false;
        Raylib.SwapScreenBuffer();
    }

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Display.Fullscreen = !Display.Fullscreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshotKey = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Overlay.ShowFrameTime = !Overlay.ShowFrameTime;
    }

    private void TrackPause()
    {
        if (_focus.IsAway(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized())) App.NotifyPaused();
        else App.NotifyResumed();
    }

    private void DrawFrame()
    {
        ShowDrawnFrame();
        _frame.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
