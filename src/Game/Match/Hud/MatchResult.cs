using Brickfire.Game.Catalogue;
namespace Brickfire.Game.Match.Hud;

/// <summary>
/// How a match ended, read from its final standings: the player at the top of the board (equal
/// scores in roster order), the local player's place on it (0 when he is not listed), and the team
/// that scored more (none for a draw).
/// </summary>
public sealed record MatchResult(ScoreRow? Winner, int Place, int Players, Team WinningTeam, int RedTeamScore, int BlueTeamScore)
{
    public static MatchResult Of(IScoreSource standings)
    {
        var board = ScoreOrder.Board(standings.Rows, Team.none);
        var (red, blue) = (standings.RedTeamScore, standings.BlueTeamScore);
        var team = red > blue ? Team.red : blue > red ? Team.blue : Team.none;
        return new MatchResult(board.FirstOrDefault(), board.FindIndex(r => r.IsLocal) + 1, board.Count, team, red, blue);
    }
}
