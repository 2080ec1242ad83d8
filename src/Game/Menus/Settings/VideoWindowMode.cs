namespace Brickfire.Game.Menus.Settings;

/// <summary>How the game's window shows: a window on the desktop, or the whole screen.</summary>
public enum VideoWindowMode
{
    Windowed,
    Fullscreen,
}
