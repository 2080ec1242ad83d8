using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using LiteNetLib;

namespace Brickfire.Net.Server;

/// <summary>
/// The network library's own messages, one line each and never a stack trace, throttled as peer
/// offences are: a line that names an address once per address and interval, any other once per
/// kind, the rest as a count. Garbage datagrams make the library complain once per datagram.
/// Safe to call from the library's threads.
/// </summary>
public sealed partial class LibraryLog : INetLogger, IDisposable
{
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);

    private readonly object _gate = new();
    private readonly Action<NetLogLevel, string> _write;
    private readonly TimeProvider _time;
    private readonly long _start;
    private readonly ThrottledLog _throttle;
    private readonly ITimer _sweeper;
    private NetLogLevel _level;

    /// <param name="time">the clock the intervals and the sweeps run on; the system's unless a test drives it</param>
    public LibraryLog(Action<NetLogLevel, string> write, TimeProvider? time = null)
    {
        _write = write;
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
        _throttle = new ThrottledLog(line => _write(_level, line), Now, ServerLimits.OffenceLogInterval);
        // The counts are due when an interval ends, whether or not the library says more.
        _sweeper = _time.CreateTimer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
    }

    private double Now() => _time.GetElapsedTime(_start).TotalSeconds;

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        var line = text.Split('\n')[0].TrimEnd();
        var address = Address().Match(line);
        var kind = Digits().Replace(address.Success ? line.Remove(address.Index, address.Length) : line, "#");
        var key = address.Success && IPAddress.TryParse(address.Groups["ip"].Value, out var ip)
            ? $"lines \"{kind}\" from {ip}"
            : $"lines \"{kind}\"";
        lock (_gate)
        {
            _level = level;
            _throttle.Write(key, line);
        }
    }

    /// <summary>Writes the counts of the intervals that have ended.</summary>
    private void Sweep()
    {
        lock (_gate)
        {
            _level = NetLogLevel.Warning;
            _throttle.Sweep(Now());
        }
    }

    /// <summary>Writes every count now, ended interval or not: nothing counted is lost when the network stops.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            _level = NetLogLevel.Warning;
            _throttle.Sweep(double.PositiveInfinity);
        }
    }

    public void Dispose()
    {
        _sweeper.Dispose();
        Flush();
    }

    [GeneratedRegex(@"(?<ip>\b\d{1,3}(?:\.\d{1,3}){3}\b)(?::\d+)?")]
    private static partial Regex Address();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
