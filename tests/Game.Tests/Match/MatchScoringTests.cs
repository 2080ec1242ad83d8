using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;

namespace Brickfire.Game.Tests.Match;

public class MatchScoringTests
{
    [Theory]
    // A killer who left: only the death counts, in either mode.
    [InlineData(false, false, false, Team.none, Team.none, KillKind.Unclaimed, 0, 0, Team.none)]
    [InlineData(false, false, true, Team.none, Team.red, KillKind.Unclaimed, 0, 0, Team.none)]
    // A suicide is no team kill, even with the killer on the victim's team.
    [InlineData(true, true, false, Team.none, Team.none, KillKind.Self, 0, 0, Team.none)]
    [InlineData(true, true, true, Team.red, Team.red, KillKind.Self, 0, 0, Team.none)]
    // A death match knows no allies.
    [InlineData(true, false, false, Team.none, Team.none, KillKind.Enemy, 1, 10, Team.none)]
    [InlineData(true, false, false, Team.red, Team.red, KillKind.Enemy, 1, 10, Team.none)]
    // A team kill costs the killer ten and gives nobody a point.
    [InlineData(true, false, true, Team.red, Team.red, KillKind.Ally, 0, -10, Team.none)]
    [InlineData(true, false, true, Team.blue, Team.blue, KillKind.Ally, 0, -10, Team.none)]
    [InlineData(true, false, true, Team.none, Team.none, KillKind.Ally, 0, -10, Team.none)]
    // An enemy kill in a team match is a point for the killer's team; a killer without one counts for blue.
    [InlineData(true, false, true, Team.red, Team.blue, KillKind.Enemy, 1, 10, Team.red)]
    [InlineData(true, false, true, Team.blue, Team.red, KillKind.Enemy, 1, 10, Team.blue)]
    [InlineData(true, false, true, Team.none, Team.red, KillKind.Enemy, 1, 10, Team.blue)]
    public void ADeathScoresByWhoKilledWhom(bool hasKiller, bool bySelf, bool teamMatch, Team killerTeam, Team victimTeam,
        KillKind kind, int kills, int score, Team point)
    {
        var outcome = MatchScoring.Score(hasKiller, bySelf, teamMatch, killerTeam, victimTeam);
        Assert.Equal(new KillOutcome(kind, kills, score, 1, point), outcome);
        Assert.Equal(kind == KillKind.Enemy, outcome.PaysKiller);
    }
}
