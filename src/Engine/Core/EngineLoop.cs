using System.Diagnostics;

namespace Brickfire.Engine;

/// <summary>
/// One frame: fixed steps with their hooks and the scene systems' steps; input and network poll;
/// per-frame hooks; routines; late hooks; overlay and drawing; end-of-frame waits; destruction
/// and scene swaps.
/// </summary>
public static class EngineLoop
{
    /// <summary>At most this many fixed steps per frame; the rest of a long frame is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static float _fixedAccumulator;
    private static bool _sceneSwapped;

    public static bool InFrame { get; private set; }

    /// <summary>Runs before the per-frame hooks: input reading and the network service's poll.</summary>
    public static event Action? BeforeUpdate;

    /// <summary>Runs after the overlay pass: the window runner draws here.</summary>
    public static event Action? Render;

    /// <summary>Runs when a frame is over, scene swaps included: frame statistics are taken here.</summary>
    public static event Action? FrameEnded;

    /// <summary>Seconds the last frame spent simulating: its fixed steps, per-frame hooks and routines.</summary>
    public static double LastSimulationSeconds { get; private set; }

    public static void Frame(float unscaledDeltaTime)
    {
        if (InFrame) throw new InvalidOperationException("a frame is already running");
        InFrame = true;
        try
        {
            // The wall time a scene took to load is no play time: caught up, it would pile the new
            // scene's first frame with fixed steps on top of its first-call work.
            Time.BeginFrame(_sceneSwapped ? Math.Min(unscaledDeltaTime, Time.FixedDeltaTime) : unscaledDeltaTime);
            Lifecycle.RunPendingStarts();
            var fixedStart = Stopwatch.GetTimestamp();
            RunFixedSteps();
            var fixedTime = Stopwatch.GetElapsedTime(fixedStart);
            BeforeUpdate?.Invoke();
            Lifecycle.RunPendingStarts();
            var hooksStart = Stopwatch.GetTimestamp();
            Lifecycle.RunHook(Lifecycle.Updaters, "Update", static b => b.Update());
            Routines.ResumeFrame();
            Lifecycle.RunHook(Lifecycle.LateUpdaters, "LateUpdate", static b => b.LateUpdate());
            LastSimulationSeconds = (fixedTime + Stopwatch.GetElapsedTime(hooksStart)).TotalSeconds;
            Rendering.Overlay.Clear();
            Lifecycle.RunHook(Lifecycle.GuiDrawers, "OnGui", static b => b.OnGui());
            Render?.Invoke();
            Routines.ResumeEndOfFrame();
            Destruction.ProcessEndOfFrame();
            Lifecycle.CompactLists();
        }
        finally { InFrame = false; }
        _sceneSwapped = SceneManager.ProcessPendingLoads();
        FrameEnded?.Invoke();
    }

    private static void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame) continue;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunHook(Lifecycle.FixedUpdaters, "FixedUpdate", static b => b.FixedUpdate());
                StepSceneSystems(SceneManager.ActiveScene);
                StepSceneSystems(SceneManager.KeptScene);
            }
            finally { Time.InFixedStep = false; }
            Lifecycle.RunPendingStarts();
        }
    }

    private static void StepSceneSystems(Scene scene)
    {
        foreach (var system in scene.Systems.ToArray())
            if (system is IFixedStepSystem s) s.FixedStep(Time.FixedDeltaTime);
    }

    /// <summary>Forgets all engine state: scenes, templates, hooks, routines, time. Tests start from here.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        Templates.Reset();
        Lifecycle.Reset();
        Routines.Reset();
        Destruction.Reset();
        Time.Reset();
        Physics.Physics.Reset();
        _fixedAccumulator = 0;
        _sceneSwapped = false;
        LastSimulationSeconds = 0;
        Rendering.Overlay.Clear();
        Rendering.Display.Reset();
    }
}
