using System.Diagnostics;
using System.Globalization;
using Brickfire.Engine;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Scenes.Viewer;

/// <summary>
/// Measures the viewer's real frame times: after a warm-up it lifts the frame-rate cap, times a
/// number of frames by the wall clock and prints their median, mean and 95th percentile once.
/// </summary>
public sealed class FrameTimeProbe : Behaviour
{
    public string label = "";
    public int warmupFrames = 30;
    public int frames = 300;
    public TextWriter report = Console.Out;

    private readonly List<double> _milliseconds = new();
    private readonly Stopwatch _clock = new();
    private int _seen;
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _seen++;
        if (_seen == warmupFrames)
        {
            Time.TargetFrameRate = 0;
            _clock.Restart();
            return;
        }
        if (_seen < warmupFrames) return;
        _milliseconds.Add(_clock.Elapsed.TotalMilliseconds);
        _clock.Restart();
        if (_milliseconds.Count < frames) return;
        _done = true;
        report.WriteLine(Summary());
    }

    private string Summary()
    {
        var sorted = _milliseconds.Order().ToList();
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        var p95 = FrameStats.Percentile(sorted, 0.95);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame time {label}: median {median:F2} ms, mean {sorted.Average():F2} ms, p95 {p95:F2} ms over {sorted.Count} frames");
    }
}
