namespace Brickfire.Net.Server.Peers;

/// <summary>
/// A token bucket of one second's worth of messages. Messages past it are dropped; a client that
/// keeps going past twice the rate within a second is treated as hostile.
/// </summary>
internal sealed class RateLimiter(int perSecond)
{
    private double _tokens = perSecond;
    private double _last;
    private double _windowStart;
    private int _droppedInWindow;

    /// <summary>True when the message may pass.</summary>
    public bool TryTake(double now)
    {
        _tokens = Math.Min(perSecond, _tokens + (now - _last) * perSecond);
        _last = now;
        if (now - _windowStart >= 1)
        {
            _windowStart = now;
            _droppedInWindow = 0;
        }
        if (_tokens >= 1)
        {
            _tokens -= 1;
            return true;
        }
        _droppedInWindow++;
        return false;
    }

    public bool IsAbusive => _droppedInWindow > perSecond;
}
