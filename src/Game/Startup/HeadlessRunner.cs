using System.Diagnostics;
using System.Runtime.InteropServices;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;

namespace Brickfire.Game.Startup;

/// <summary>
/// The frame loop without a window. Paced, it runs in real time at the target frame rate like a game
/// (servers' bots, soak runs); unpaced, every frame is exactly one target frame long and runs at once,
/// which is what tests want. Ctrl+C or SIGTERM ends it cleanly.
/// </summary>
public sealed class HeadlessRunner(int? frames, bool paced)
{
    private volatile bool _stopRequested;

    /// <summary>Runs until the frame limit or a stop signal; returns the exit code.</summary>
    public int Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed;
        for (var frame = 1; !_stopRequested && (frames is not { } limit || frame <= limit); frame++)
        {
            var period = Time.TargetFrameRate > 0 ? TimeSpan.FromSeconds(1.0 / Time.TargetFrameRate) : TimeSpan.Zero;
            if (paced) Wait(clock, previous + period);
            var now = clock.Elapsed;
            var delta = paced || period == TimeSpan.Zero ? now - previous : period;
            previous = now;
            EngineLoop.Frame((float)delta.TotalSeconds);
        }
        App.NotifyQuitting();
        return 0;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }

    private static void Wait(Stopwatch clock, TimeSpan until)
    {
        var left = until - clock.Elapsed;
        if (left > TimeSpan.FromMilliseconds(1.5)) Thread.Sleep(left - TimeSpan.FromMilliseconds(1));
        while (clock.Elapsed < until) Thread.SpinWait(64);
    }
}
