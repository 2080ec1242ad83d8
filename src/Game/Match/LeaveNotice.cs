namespace Brickfire.Game.Match;

/// <summary>
/// Carries why the match sent the player away over the scene change, so the lobby can say it once.
/// </summary>
public static class LeaveNotice
{
    private static LeaveReason? _pending;

    /// <summary>None when the player left of his own accord.</summary>
    public static void Set(LeaveReason? reason) => _pending = reason;

    /// <summary>The reason not yet told, and forgets it.</summary>
    public static LeaveReason? Take()
    {
        var reason = _pending;
        _pending = null;
        return reason;
    }
}
