namespace Brickfire.Game.Social.Feed;

/// <summary>
/// A short feed of at most three lines in fixed slots. A line fades in, stays, then slides to the top
/// slot while it fades out; lines that come while every slot is taken wait and are let in one every
/// quarter second, each pushing the oldest line out. The feed only keeps time; a view draws its lines.
/// </summary>
public sealed class SlidingFeed
{
    public const int SlotCount = 3;
    public const float ShowTime = 5f;
    public const float QueueInterval = 0.25f;
    public const float DisposeTime = 0.1f;

    /// <summary>Each frame a line moves this many times the frame time of its remaining way.</summary>
    public const float Speed = 15f;

    private readonly List<FeedLine> _lines = new();
    private readonly List<FeedLine> _leaving = new();
    private readonly Queue<string> _queue = new();
    private float _queueTimer = QueueInterval;

    /// <summary>Lines in a slot, top first.</summary>
    public IReadOnlyList<FeedLine> Lines => _lines;

    /// <summary>Lines sliding out of the top slot.</summary>
    public IReadOnlyList<FeedLine> Leaving => _leaving;

    public int QueuedCount => _queue.Count;

    /// <summary>A line came in; its view should be made.</summary>
    public event Action<FeedLine>? LineAdded;

    /// <summary>A line is gone; its view should go.</summary>
    public event Action<FeedLine>? LineRemoved;

    public void Show(string text)
    {
        if (_lines.Count < SlotCount) Enter(text);
        else _queue.Enqueue(text);
    }

    public void Advance(float deltaTime)
    {
        foreach (var line in _leaving.ToList())
        {
            line.LeavingFor += deltaTime;
            if (line.LeavingFor < DisposeTime) continue;
            _leaving.Remove(line);
            LineRemoved?.Invoke(line);
        }
        foreach (var line in _lines.ToList())
        {
            line.Age += deltaTime;
            line.TimeLeft -= deltaTime;
            if (line.TimeLeft < 0) Leave(line);
        }
        if (_queue.Count == 0) return;
        _queueTimer -= deltaTime;
        if (_queueTimer >= 0) return;
        _queueTimer = QueueInterval;
        Enter(_queue.Dequeue());
    }

    /// <summary>Every line goes at once; waiting lines stay queued.</summary>
    public void Clear()
    {
        foreach (var line in _lines.Concat(_leaving).ToList()) LineRemoved?.Invoke(line);
        _lines.Clear();
        _leaving.Clear();
    }

    /// <summary>How opaque the line is: fading in over the queue interval, fading out while it leaves.</summary>
    public static float Alpha(FeedLine line) => line.IsLeaving
        ? Math.Clamp(1f - line.LeavingFor / DisposeTime, 0f, 1f)
        : Math.Clamp(line.Age / QueueInterval, 0f, 1f);

    /// <summary>The share of its remaining way a line moves in a frame of this length.</summary>
    public static float Step(float deltaTime) => Math.Clamp(deltaTime * Speed, 0f, 1f);

    // With every slot taken the newcomer joins below the bottom slot and the top line makes room.
    private void Enter(string text)
    {
        var full = _lines.Count >= SlotCount;
        var line = new FeedLine(text, full ? SlotCount : _lines.Count, ShowTime);
        _lines.Add(line);
        LineAdded?.Invoke(line);
        if (full) Leave(_lines[0]);
    }

    private void Leave(FeedLine line)
    {
        _lines.Remove(line);
        line.IsLeaving = true;
        line.Slot = 0;
        _leaving.Add(line);
        for (var i = 0; i < _lines.Count; i++) _lines[i].Slot = i;
    }
}
