using Brickfire.Game.Catalogue;
namespace Brickfire.Game.Match;

/// <summary>
/// The arithmetic of a death, apart from the roster and the HUD: every client works it out alike from
/// the same kill event, so all of them agree on kills, deaths, score and team points without an authority.
/// </summary>
public static class MatchScoring
{
    public const int KillScore = 10;

    public static KillOutcome Score(bool hasKiller, bool bySelf, bool isTeamMatch, Team killerTeam, Team victimTeam)
    {
        var kind = !hasKiller ? KillKind.Unclaimed
            : bySelf ? KillKind.Self
            : isTeamMatch && killerTeam == victimTeam ? KillKind.Ally
            : KillKind.Enemy;
        return kind switch
        {
            KillKind.Ally => new(kind, 0, -KillScore, 1, Team.none),
            KillKind.Enemy => new(kind, 1, KillScore, 1, isTeamMatch ? PointFor(killerTeam) : Team.none),
            _ => new(kind, 0, 0, 1, Team.none),
        };
    }

    // Two teams keep score: a killer without a red team (his character gone) counts for blue.
    private static Team PointFor(Team killerTeam) => killerTeam == Team.red ? Team.red : Team.blue;
}
