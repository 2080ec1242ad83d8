namespace Brickfire.Game.Menus.Settings;

/// <summary>How many frames a second the window draws at most.</summary>
public enum VideoFrameCap
{
    Fps30,
    Fps60,
    Fps120,
    Fps144,
    Uncapped,
    /// <summary>As many as the screen refreshes.</summary>
    VSync,
}
