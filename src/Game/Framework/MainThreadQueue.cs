using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Framework;

/// <summary>
/// Hands work from other threads (the advertising service's callbacks) to the main thread: any thread
/// may add, and the queue is drained once per frame. Take <see cref="Singleton{T}.Instance"/> on the
/// main thread before handing it to another thread: creating it touches the scene.
/// </summary>
public sealed class MainThreadQueue : Singleton<MainThreadQueue>
{
    /// <summary>One drain stops here, so an action that keeps queueing itself cannot freeze the frame.</summary>
    public const int MaxActionsPerFrame = 10_000;

    private readonly object _gate = new();
    private readonly Queue<Action> queue = new();

    protected override void Initialize() => DontDestroyOnLoad(GameObject);

    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public void AddTask(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) queue.Enqueue(action);
    }

    protected override void Update()
    {
        for (var ran = 0; ran < MaxActionsPerFrame; ran++)
        {
            Action next;
            lock (_gate)
            {
                if (!queue.TryDequeue(out next!)) return;
            }
            // Outside the lock, so the action may queue more without deadlocking a producer.
            try { next(); }
            catch (Exception e) { Log.Exception(e, "MainThreadQueue task"); }
        }
        int left;
        lock (_gate) left = queue.Count;
        if (left > 0)
            Log.Warning($"MainThreadQueue ran {MaxActionsPerFrame} tasks this frame; {left} wait for the next frame");
    }
}
