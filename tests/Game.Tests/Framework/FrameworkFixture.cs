using System.Collections.Concurrent;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Tests.Framework;

/// <summary>Fresh engine state per test, scenes built by hand, and the log captured.</summary>
[Collection(EngineCollection.Name)]
public abstract class FrameworkFixture : IDisposable
{
    // The network library logs from its own threads: a concurrent queue reads as a snapshot while they write.
    protected readonly ConcurrentQueue<(LogLevel Level, string Text)> Logged = new();
    private readonly Action<LogLevel, string> _sink;

    protected FrameworkFixture()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        _sink = (level, text) => Logged.Enqueue((level, text));
        Log.MessageLogged += _sink;
    }

    /// <summary>Registers a scene and loads it at once (no frame is running).</summary>
    protected static void LoadScene(int index, string name, Action<Scene> build)
    {
        SceneManager.Register(index, name, build);
        SceneManager.LoadScene(index);
    }

    protected static void LoadScene(Action<Scene> build) => LoadScene(0, "Lobby", build);

    protected static void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++) EngineLoop.Frame(dt);
    }

    protected static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    protected string[] Texts(LogLevel level)
    {
        return Logged.Where(l => l.Level == level).Select(l => l.Text).ToArray();
    }

    public void Dispose()
    {
        Log.MessageLogged -= _sink;
        EngineLoop.Reset();
        // Settings the engine reset leaves alone; the frame manager changes them.
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        Overlay.ShowFrameTime = false;
        Overlay.ScreenWidth = 1280;
        Overlay.ScreenHeight = 720;
        GC.SuppressFinalize(this);
    }
}
