using Brickfire.Game.Framework;

namespace Brickfire.Match.Bench;

/// <summary>The player's lives in one run: when each began and how long it lasted.</summary>
internal sealed class LifeLog
{
    private readonly List<double> _lives = new();
    private double? _aliveSince;

    /// <summary>One frame's look at the player: a spawn starts a life, a death ends it.</summary>
    public void Observe(bool alive, double now)
    {
        if (alive && _aliveSince == null) _aliveSince = now;
        else if (!alive && _aliveSince is { } since)
        {
            _lives.Add(now - since);
            _aliveSince = null;
        }
    }

    /// <summary>
    /// The median time alive after a spawn. The life the end of the run cuts short counts with the time it
    /// had, so a player nobody kills shows the whole run, not nothing.
    /// </summary>
    public double MedianSeconds(double now)
    {
        var lives = new List<double>(_lives);
        if (_aliveSince is { } since) lives.Add(now - since);
        lives.Sort();
        return lives.Count == 0 ? 0.0 : FrameStats.Percentile(lives, 0.5);
    }

    public int Lives => _lives.Count + (_aliveSince != null ? 1 : 0);
}
