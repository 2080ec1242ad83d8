namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Picks the lines a message feed's state gained since the last look. The state keeps a bounded
/// list, so once it is full the count stops growing; the last line seen (by reference) marks the place.
/// </summary>
public sealed class FeedFollower
{
    private string? _last;
    private int _seen;

    public List<string> TakeNew(IReadOnlyList<string> messages)
    {
        var start = FirstUnseen(messages);
        var fresh = new List<string>();
        for (var i = start; i < messages.Count; i++) fresh.Add(messages[i]);
        _seen = messages.Count;
        _last = messages.Count > 0 ? messages[^1] : null;
        return fresh;
    }

    private int FirstUnseen(IReadOnlyList<string> messages)
    {
        if (_last == null) return 0;
        if (messages.Count > _seen && _seen > 0 && ReferenceEquals(messages[_seen - 1], _last)) return _seen;
        for (var i = messages.Count - 1; i >= 0; i--)
            if (ReferenceEquals(messages[i], _last)) return i + 1;
        return 0;
    }
}
