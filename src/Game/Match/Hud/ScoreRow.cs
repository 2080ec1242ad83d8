using Brickfire.Game.Catalogue;
namespace Brickfire.Game.Match.Hud;

/// <summary>
/// What the scoreboards show of one roster entry.
/// <paramref name="IsListed"/>: the entry has a networked character or a network player.
/// </summary>
public sealed record ScoreRow(string Nickname, int Kills, int Deaths, int Score, Team Team, bool IsListed, bool IsLocal);
