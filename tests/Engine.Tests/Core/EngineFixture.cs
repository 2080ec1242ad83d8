using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Tests.Core;

/// <summary>Fresh engine state per test, a scene to work in, and the log captured.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly List<(LogLevel Level, string Text)> Logged = new();
    private readonly Action<LogLevel, string> _sink;

    protected EngineFixture()
    {
        EngineLoop.Reset();
        Recorder.Journal.Clear();
        Recorder.Hook = null;
        Log.WriteToConsole = false;
        _sink = (l, t) => Logged.Add((l, t));
        Log.MessageLogged += _sink;
    }

    /// <summary>Registers scenes and loads the first; the builder runs at once since no frame is running.</summary>
    protected static void LoadScene(int index, string name, Action<Scene> build)
    {
        SceneManager.Register(index, name, build);
        SceneManager.LoadScene(index);
    }

    protected static void Frames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++) EngineLoop.Frame(dt);
    }

    public void Dispose()
    {
        Log.MessageLogged -= _sink;
        EngineLoop.Reset();
        GC.SuppressFinalize(this);
    }
}
