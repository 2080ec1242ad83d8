/*
 * Times loading a scene of Objects objects and then an empty scene in its place, so each measured
 * call pays for both building and unloading.
 */
using BenchmarkDotNet.Attributes;

namespace Brickfire.Engine.Bench;

/// <summary>Building a scene of many objects (with a behaviour each, some nested) and unloading it.</summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    private sealed class Marker : Behaviour;

    [Params(5_000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Logging.Log.WriteToConsole = false;
        SceneManager.Register(0, "Big", _ =>
        {
            SceneObject? group = null;
            for (var i = 0; i < Objects; i++)
            {
                var o = new SceneObject("o" + i);
                o.AddComponent<Marker>();
                // Every tenth object becomes a root and the next nine hang under it: o0 holds o1
                // to o9, then o10 starts anew. Index 0 sets group before any child reads it.
                if (i % 10 == 0) group = o;
                else o.Transform.SetParent(group!.Transform, false);
            }
        });
        SceneManager.Register(1, "Empty", _ => { });
    }

    [Benchmark]
    public void BuildAndUnload()
    {
        SceneManager.LoadScene(0);
        SceneManager.LoadScene(1);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
