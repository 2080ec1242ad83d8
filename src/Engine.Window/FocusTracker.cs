namespace Brickfire.Engine.Window;

/// <summary>
/// Decides from the window's state whether the game is away (paused). Losing focus counts only once
/// the window has had it: with no window manager (a virtual X server) it never gets focus at all.
/// </summary>
internal sealed class FocusTracker
{
    private bool _hadFocus;

    public bool IsAway(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        return minimised || (_hadFocus && !focused);
    }
}
