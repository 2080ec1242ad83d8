namespace Brickfire.Game.Match;

/// <summary>The master's snapshot for a player who enters a running match.</summary>
public sealed record MatchSnapshot(int Countdown, MatchSnapshotEntry[] Entries)
{
    /// <summary>The event payload: countdown, then four int32 values per entry.</summary>
    public object?[] ToPayload() =>
        [Countdown, .. Entries.SelectMany(e => new object?[] { e.ViewId, e.Kills, e.Score, e.Deaths })];
}
