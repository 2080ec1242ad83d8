/*
 * Times EngineLoop.Frame over a scene of Components objects, each carrying one Idle behaviour with
 * an empty Update, so the figure is the loop's own cost per behaviour set.
 */
using BenchmarkDotNet.Attributes;

namespace Brickfire.Engine.Bench;

/// <summary>Cost of one engine frame with many live behaviours whose per-frame hook does nothing.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
    }

    [Params(10_000)]
    public int Components;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Logging.Log.WriteToConsole = false;
        SceneManager.Register(0, "Bench", _ =>
        {
            for (var i = 0; i < Components; i++) new SceneObject("idle" + i).AddComponent<Idle>();
        });
        SceneManager.LoadScene(0);
        // Runs one frame up front, so whatever the first frame after a load does stays outside the
        // measurement.
        EngineLoop.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => EngineLoop.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
