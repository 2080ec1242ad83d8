using System.Net;

namespace Brickfire.Net.Server;

/// <summary>
/// The log of what peers do wrong: the first line of a kind of offence from an address in an interval is
/// written, the rest of that interval only counted and summed up in one line when it ends. Holds at most
/// <see cref="MaxKeys"/> keys; lines of further keys are counted together.
/// </summary>
internal sealed class ThrottledLog(Action<string> log, Func<double> clock, double interval)
{
    public const int MaxKeys = 1000;
    private const string OtherKeys = "offences from other addresses";

    private readonly Dictionary<string, Window> _windows = new(StringComparer.Ordinal);
    private double _nextSweep = double.NegativeInfinity;

    /// <param name="what">the kind of offence, plural ("refused connections")</param>
    public void Write(string what, IPAddress address, string line) => Write($"{what} from {address}", line);

    /// <param name="key">what is counted together, as the count's line names it</param>
    public void Write(string key, string line)
    {
        var now = clock();
        Sweep(now);
        if (!_windows.ContainsKey(key) && _windows.Count >= MaxKeys) key = OtherKeys;
        if (_windows.TryGetValue(key, out var window))
        {
            window.Suppressed++;
            return;
        }
        _windows[key] = new Window(now);
        _nextSweep = Math.Min(_nextSweep, now + interval);
        log(line);
    }

    /// <summary>Writes the counts of the intervals that have ended; the server calls it on every update.</summary>
    public void Sweep(double now)
    {
        if (now < _nextSweep) return;
        _nextSweep = double.PositiveInfinity;
        foreach (var (key, window) in _windows.ToList())
        {
            if (now - window.Start < interval)
            {
                _nextSweep = Math.Min(_nextSweep, window.Start + interval);
                continue;
            }
            _windows.Remove(key);
            if (window.Suppressed > 0)
                log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"{window.Suppressed} more {key} in {interval:0} s"));
        }
    }

    private sealed class Window(double start)
    {
        public double Start { get; } = start;

        public int Suppressed { get; set; }
    }
}
