namespace Brickfire.Engine.Rendering;

/// <summary>
/// What the game wants of the window, and whether there is one. The window runner applies the wanted
/// mode between frames and flips it on its fullscreen key; without a window nothing reads it.
/// </summary>
public static class Display
{
    private static bool _fullscreen;

    /// <summary>True while a window runner runs the frames; headless runs and tests have no window.</summary>
    public static bool HasWindow { get; internal set; }

    /// <summary>Fullscreen at the monitor's resolution, or a window.</summary>
    public static bool Fullscreen
    {
        get => _fullscreen;
        set
        {
            if (_fullscreen == value) return;
            _fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when the wanted mode changes, also when the player flips it with the window's key.</summary>
    public static event Action<bool>? FullscreenChanged;

    internal static void Reset()
    {
        _fullscreen = false;
        FullscreenChanged = null;
    }
}
