using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brickfire.Engine;

/// <summary>
/// Waits for the next frame's start: asleep for all but the last fraction of a millisecond, which is
/// spun so the frame starts on time. Linux sleeps to the microsecond; elsewhere whole milliseconds.
/// </summary>
public static class FrameWait
{
    /// <summary>What is left to spin after the sleep: the system's timer slack and wake-up delay.</summary>
    private static readonly TimeSpan SpinWindow = TimeSpan.FromMilliseconds(0.2);

    public static void Until(Stopwatch clock, TimeSpan until)
    {
        var left = until - clock.Elapsed;
        if (left > SpinWindow) Sleep(left - SpinWindow);
        while (clock.Elapsed < until) Thread.SpinWait(32);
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
