namespace Brickfire.Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation((int BuildIndex, string Name) target, bool isAsync)
    {
        BuildIndex = target.BuildIndex;
        SceneName = target.Name;
        IsAsync = isAsync;
    }

    public int BuildIndex { get; }
    public string SceneName { get; }
    public bool IsAsync { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }

    /// <summary>A later load replaced this one before it swapped in.</summary>
    public bool WasSuperseded { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal void Supersede()
    {
        WasSuperseded = true;
        IsDone = true;
    }
}
