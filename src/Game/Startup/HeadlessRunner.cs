using Brickfire.Engine;
using Brickfire.Engine.AppLife;

namespace Brickfire.Game.Startup;

/// <summary>
/// The frame loop without a window. Paced, it runs in real time at the target frame rate like a game
/// (servers' bots, soak runs), or as fast as it can when uncapped; unpaced, every frame is exactly one
/// target frame long and runs at once, which is what tests want. A quit request (a signal) ends it
/// between two frames.
/// </summary>
public sealed class HeadlessRunner(int? frames, bool paced, bool uncapped = false)
{
    /// <summary>Runs until the frame limit or a quit request; returns the exit code.</summary>
    public int Run()
    {
        var pacer = new FramePacer();
        for (var frame = 1; !App.TakeQuitRequest() && (frames is not { } limit || frame <= limit); frame++)
        {
            var rate = uncapped ? 0 : Time.TargetFrameRate;
            var period = rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
            var measured = pacer.NextFrame(paced ? period : TimeSpan.Zero);
            var delta = paced || period == TimeSpan.Zero ? measured : period;
            EngineLoop.Frame((float)delta.TotalSeconds);
        }
        App.NotifyQuitting();
        return 0;
    }
}
