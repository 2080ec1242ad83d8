/*
 * Checks how WindowStateSync turns the static Time and Display settings into calls on a window,
 * with a fake that records the calls in place of a real one. Each test changes the settings, calls
 * Apply as a frame would, then compares the recorded calls or the returned frame period. The
 * settings outlive a test, so the engine loop is reset before and after each one and Dispose puts
 * the Time values back.
 */
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Window.Tests;

public sealed class WindowStateSyncTests : IDisposable
{
    private readonly FakeWindow _window = new();

    public WindowStateSyncTests() => EngineLoop.Reset();

    public void Dispose()
    {
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData(30, 0, false, 1000.0 / 30, false)]
    [InlineData(144, 0, false, 1000.0 / 144, false)]
    [InlineData(0, 0, false, 0.0, false)]
    [InlineData(0, 1, false, 0.0, true)]
    [InlineData(60, 0, true, 0.0, false)]
    [InlineData(0, 1, true, 0.0, false)]
    public void The_frame_period_and_vertical_sync_follow_the_engine_unless_the_run_is_uncapped(
        int targetFrameRate, int vSyncCount, bool uncapped, double periodMs, bool vsync)
    {
        Time.TargetFrameRate = targetFrameRate;
        Time.VSyncCount = vSyncCount;
        var sync = new WindowStateSync(_window, uncapped);

        var period = sync.Apply();

        // The period is 1000 divided by the rate, so 30 gives 33.333 ms; a rate of 0 or an
        // uncapped run gives zero.
        Assert.Equal(periodMs, period.TotalMilliseconds, 3);
        Assert.Equal(vsync, sync.VSync);
        // The first Apply sets vertical sync even to off, so each row records exactly one call.
        Assert.Equal([vsync], _window.VSyncCalls);
    }

    [Fact]
    public void Vertical_sync_is_set_again_only_when_it_changes()
    {
        var sync = new WindowStateSync(_window, uncapped: false);
        Time.VSyncCount = 1;
        sync.Apply();
        sync.Apply();
        Time.VSyncCount = 0;
        sync.Apply();

        Assert.Equal([true, false], _window.VSyncCalls);
    }

    [Fact]
    public void The_window_takes_the_wanted_mode_once_and_leaves_it_when_asked()
    {
        var sync = new WindowStateSync(_window, uncapped: false);
        sync.Apply();
        // Unlike vertical sync, a mode the window already has is not set on the first Apply.
        Assert.Empty(_window.ModeCalls);

        Display.Fullscreen = true;
        sync.Apply();
        sync.Apply();
        Display.Fullscreen = false;
        sync.Apply();

        Assert.Equal([true, false], _window.ModeCalls);
        Assert.False(_window.IsFullscreen);
    }

    [Fact]
    public void Flipping_the_mode_tells_the_listeners_once_per_change()
    {
        var heard = new List<bool>();
        Display.FullscreenChanged += heard.Add;

        Display.Fullscreen = true;
        // Setting the same value again must raise no event.
        Display.Fullscreen = true;
        Display.Fullscreen = !Display.Fullscreen;

        Assert.Equal([true, false], heard);
    }

    private sealed class FakeWindow : IWindowState
    {
        public List<bool> ModeCalls { get; } = [];
        public List<bool> VSyncCalls { get; } = [];

        public bool IsFullscreen { get; private set; }

        public void SetFullscreen(bool fullscreen)
        {
            ModeCalls.Add(fullscreen);
            IsFullscreen = fullscreen;
        }

        public void SetVSync(bool on) => VSyncCalls.Add(on);
    }
}
