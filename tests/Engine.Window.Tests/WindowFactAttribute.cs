namespace Brickfire.Engine.Window.Tests;

/// <summary>A test that opens a real window: skipped without a display (run the tests under xvfb-run -a).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display (run under xvfb-run -a)";
    }
}
