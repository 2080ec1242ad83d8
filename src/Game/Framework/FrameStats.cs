using System.Diagnostics;
using System.Text.Json;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;

namespace Brickfire.Game.Framework;

/// <summary>
/// Records every frame's time and simulation share while it is kept, and writes them as one JSON
/// object (the --stats file). A frame's time runs from the end of the frame before it to its own end,
/// so it holds the drawing and the wait for the frame-rate cap; the first frame has no frame before
/// it and is only counted. A frame that loads a scene is kept apart from the play frames: its
/// hundreds of milliseconds would otherwise be every run's maximum.
/// </summary>
public sealed class FrameStats : IDisposable
{
    private readonly List<double> _frameMilliseconds = new();
    private readonly List<double> _simulationMilliseconds = new();
    private readonly int[] _collectionsAtStart = Collections();
    private long _lastEnd;
    private int _frames;
    private int _loadingFrames;
    private double _loadingMaxMilliseconds;
    private bool _loadedThisFrame;

    public FrameStats()
    {
        EngineLoop.FrameEnded += OnFrameEnded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public int Frames => _frames;

    private void OnSceneLoaded(Scene scene) => _loadedThisFrame = true;

    private void OnFrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        var first = _frames++ == 0;
        var milliseconds = first ? 0 : Stopwatch.GetElapsedTime(_lastEnd, now).TotalMilliseconds;
        _lastEnd = now;
        if (_loadedThisFrame)
        {
            _loadedThisFrame = false;
            _loadingFrames++;
            _loadingMaxMilliseconds = Math.Max(_loadingMaxMilliseconds, milliseconds);
            return;
        }
        if (!first) _frameMilliseconds.Add(milliseconds);
        _simulationMilliseconds.Add(EngineLoop.LastSimulationSeconds * 1000);
    }

    /// <summary>The figures as UTF-8 JSON: frames, frameTimeMs, simulationMs, loading, collections, peakMemoryBytes.</summary>
    public byte[] ToJson()
    {
        var frames = Sorted(_frameMilliseconds);
        var simulation = Sorted(_simulationMilliseconds);
        var collections = Collections();
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", _frames);
            WriteFigures(json, "frameTimeMs", frames);
            // The simulation's tail too: a spike in it is a stall in the frame.
            WriteFigures(json, "simulationMs", simulation);
            json.WriteStartObject("loading");
            json.WriteNumber("frames", _loadingFrames);
            json.WriteNumber("maxFrameMs", Round(_loadingMaxMilliseconds));
            json.WriteEndObject();
            // A collection that stops every thread shows in the tail; the count says whether one ran.
            json.WriteStartObject("collections");
            for (var generation = 0; generation < collections.Length; generation++)
                json.WriteNumber("gen" + generation, collections[generation] - _collectionsAtStart[generation]);
            json.WriteEndObject();
            json.WriteNumber("peakMemoryBytes", PeakMemoryBytes());
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteFigures(Utf8JsonWriter json, string name, List<double> sorted)
    {
        json.WriteStartObject(name);
        json.WriteNumber("median", Round(Percentile(sorted, 0.5)));
        json.WriteNumber("p95", Round(Percentile(sorted, 0.95)));
        json.WriteNumber("p99", Round(Percentile(sorted, 0.99)));
        json.WriteNumber("max", Round(sorted.Count > 0 ? sorted[^1] : 0));
        json.WriteEndObject();
    }

    /// <summary>Writes <see cref="ToJson"/> to the file in one piece.</summary>
    public void Write(string path) => AtomicFile.WriteAllBytes(path, ToJson());

    /// <summary>The nearest-rank percentile of sorted values (0 for none): the smallest value with at least q of them at or below it.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double q)
    {
        if (sorted.Count == 0) return 0;
        var rank = (int)Math.Ceiling(q * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    private static List<double> Sorted(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted;
    }

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static double Round(double milliseconds) => Math.Round(milliseconds, 3);

    private static long PeakMemoryBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    public void Dispose()
    {
        EngineLoop.FrameEnded -= OnFrameEnded;
        SceneManager.SceneLoaded -= OnSceneLoaded;
    }
}
