using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Window;

/// <summary>
/// Brings the window in line with what the game asks between two frames: the display mode, vertical
/// sync and the frame rate the loop waits for. Running uncapped (the command-line option) wins over
/// both the frame rate and vertical sync for the whole run.
/// </summary>
internal sealed class WindowStateSync(IWindowState window, bool uncapped)
{
    // What was last asked of the window, not what it reports: the window manager may take a frame or
    // two to carry a mode change out, and asking again meanwhile would undo it. It opens windowed.
    private bool _fullscreen;
    private bool? _vsync;

    /// <summary>Whether the driver waits for the screen's refresh before it shows a frame.</summary>
    public bool VSync => _vsync == true;

    /// <summary>Applies what changed and returns how long the coming frame should last (zero: no wait).</summary>
    public TimeSpan Apply()
    {
        if (Display.Fullscreen != _fullscreen)
        {
            _fullscreen = Display.Fullscreen;
            window.SetFullscreen(_fullscreen);
        }
        var vsync = !uncapped && Time.VSyncCount > 0;
        if (vsync != _vsync)
        {
            window.SetVSync(vsync);
            _vsync = vsync;
        }
        var rate = uncapped ? 0 : Time.TargetFrameRate;
        return rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
    }
}
