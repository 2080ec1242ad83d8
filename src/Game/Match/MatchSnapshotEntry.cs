namespace Brickfire.Game.Match;

/// <summary>One roster entry in a join snapshot.</summary>
public sealed record MatchSnapshotEntry(int ViewId, int Kills, int Score, int Deaths);
