namespace Brickfire.Game.Tests.Startup;

/// <summary>
/// A test that needs a window: it runs where there is a display or a virtual X server (xvfb-run)
/// to start, and is reported as skipped elsewhere.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowHost.Available) Skip = "no display and no xvfb-run to make one";
    }
}
