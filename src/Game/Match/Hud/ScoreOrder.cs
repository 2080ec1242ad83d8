using Brickfire.Game.Catalogue;
namespace Brickfire.Game.Match.Hud;

/// <summary>The order of every scoreboard: highest score first, equal scores in roster order.</summary>
public static class ScoreOrder
{
    public static List<ScoreRow> Rank(IEnumerable<ScoreRow> roster) => roster.OrderByDescending(r => r.Score).ToList();

    /// <summary>The rows a board lists: entries with a character or a player, of the team unless the filter is none.</summary>
    public static List<ScoreRow> Board(IEnumerable<ScoreRow> roster, Team teamFilter) =>
        Rank(roster).Where(r => r.IsListed && (teamFilter == Team.none || r.Team == teamFilter)).ToList();

    /// <summary>The red team's share of the points; an even bar when both are equal (0 and 0 included).</summary>
    public static float RedShare(int red, int blue)
    {
        if (red == blue) return 0.5f;
        var r = red + 0.01f;
        return r / (r + blue);
    }
}
