using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brickfire.Engine;

/// <summary>
/// Starts the frames of a loop on time and measures them. The wait sleeps for all but the last
/// fraction of a millisecond, which is spun so the frame starts on time; Linux sleeps to the
/// microsecond, elsewhere whole milliseconds.
/// </summary>
public sealed class FramePacer
{
    /// <summary>What is left to spin after the sleep: the system's timer slack and wake-up delay.</summary>
    private static readonly TimeSpan SpinWindow = TimeSpan.FromMilliseconds(0.2);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _frameStart;

    /// <summary>
    /// Waits until the period has passed since the last frame started (not at all for a zero period),
    /// starts the next one, and returns the time between the two starts.
    /// </summary>
    public TimeSpan NextFrame(TimeSpan period)
    {
        WaitUntil(_frameStart + period);
        var now = _clock.Elapsed;
        var delta = now - _frameStart;
        _frameStart = now;
        return delta;
    }

    private void WaitUntil(TimeSpan until)
    {
        var left = until - _clock.Elapsed;
        if (left > SpinWindow) Sleep(left - SpinWindow);
        while (_clock.Elapsed < until) Thread.SpinWait(32);
    }

    private static void Sleep(TimeSpan span)
    {
        if (OperatingSystem.IsLinux())
        {
            usleep((uint)Math.Min(span.Ticks / TimeSpan.TicksPerMicrosecond, uint.MaxValue));
            return;
        }
        var whole = (int)span.TotalMilliseconds;
        if (whole > 0) Thread.Sleep(whole);
    }

    [DllImport("libc")]
    private static extern int usleep(uint microseconds);
}
