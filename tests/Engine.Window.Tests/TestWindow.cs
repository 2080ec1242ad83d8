using Raylib_cs;

namespace Brickfire.Engine.Window.Tests;

/// <summary>A small real window for one test, with the engine's state forgotten before and after.</summary>
internal sealed class TestWindow : IDisposable
{
    public TestWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(320, 240, title);
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Raylib.CloseWindow();
    }
}
