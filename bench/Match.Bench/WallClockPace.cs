using System.Diagnostics;

namespace Brickfire.Match.Bench;

/// <summary>
/// Holds a loop of fixed steps to the wall clock: the room's clock is the wall clock, so bot timers, fuses
/// and pickups keep their game meaning only when the game's time runs as fast. A late step is caught up.
/// </summary>
internal sealed class WallClockPace(double step)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _steps;

    /// <summary>Waits until the next step is due.</summary>
    public void Next()
    {
        _steps++;
        var ahead = _steps * step - _clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}
