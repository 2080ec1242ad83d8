using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>The Raylib window's mode and swap interval; leaving fullscreen gives back the window's own size.</summary>
internal sealed class RaylibWindowState(int windowedWidth, int windowedHeight) : IWindowState
{
    public void SetFullscreen(bool fullscreen)
    {
        if (!fullscreen)
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            return;
        }
        // Fullscreen at the monitor's own resolution, not a mode change to the window's size.
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public void SetVSync(bool on)
    {
        if (!on)
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            return;
        }
        // Raylib leaves fullscreen for any state it is given without the fullscreen flag.
        var keep = Raylib.IsWindowFullscreen() ? ConfigFlags.FullscreenMode : 0;
        Raylib.SetWindowState(ConfigFlags.VSyncHint | keep);
    }
}
