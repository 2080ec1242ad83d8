using Brickfire.Game.Catalogue;
namespace Brickfire.Game.Match;

/// <summary>What one death adds to the killer, the victim and the team scores.</summary>
public readonly record struct KillOutcome(KillKind Kind, int KillerKills, int KillerScore, int VictimDeaths, Team TeamPoint)
{
    /// <summary>Only a kill of an enemy earns the killer gold, experience and a kill on his profile.</summary>
    public bool PaysKiller => Kind == KillKind.Enemy;
}
