using System.Numerics;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A remote copy's received poses on its sender's clock, played back at the time asked: between the
/// two ticks that straddle it, so ticks that arrive bunched or late change nothing; past the newest
/// one it is carried on briefly at its last pace, then held. The playback never runs backwards.
/// </summary>
public sealed class MotionTimeline
{
    /// <summary>A tick further than this from the last one is a teleport (a respawn), not a walk.</summary>
    public const float TeleportDistance = 4f;

    /// <summary>How long a late stream is carried on past its newest tick before the copy stops.</summary>
    public const double MaxCarry = 0.1;

    // A sender whose clock estimate stepped back between two ticks still sent them in order.
    private const double MinSpacing = 0.001;

    private readonly List<MotionSample> _samples = new();
    private double _playhead = double.NegativeInfinity;

    public int Count => _samples.Count;

    /// <summary>Adds a tick; true when it starts a fresh timeline (the first tick, or a teleport) and is to be shown at once.</summary>
    public bool Add(MotionSample sample)
    {
        if (_samples.Count > 0 && Vector3.Distance(_samples[^1].Position, sample.Position) > TeleportDistance) _samples.Clear();
        if (_samples.Count > 0 && sample.Time < _samples[^1].Time + MinSpacing) sample = sample with { Time = _samples[^1].Time + MinSpacing };
        _samples.Add(sample);
        return _samples.Count == 1;
    }

    /// <summary>Forgets every tick (the copy has been placed by other means).</summary>
    public void Clear() => _samples.Clear();

    /// <summary>The pose at <paramref name="time"/> on the sender's clock, or at the latest time asked before if that is later.</summary>
    public MotionSample? At(double time)
    {
        if (_samples.Count == 0) return null;
        _playhead = Math.Max(_playhead, time);
        while (_samples.Count > 2 && _samples[1].Time <= _playhead) _samples.RemoveAt(0);
        var a = _samples[0];
        if (_samples.Count == 1 || _playhead <= a.Time) return a;
        var b = _samples[1];
        return _playhead <= b.Time
            ? MotionSample.Lerp(a, b, (float)((_playhead - a.Time) / (b.Time - a.Time)))
            : MotionSample.Carry(a, b, Math.Min(_playhead - b.Time, MaxCarry));
    }
}
