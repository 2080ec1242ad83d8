namespace Brickfire.Game.Seams;

/// <summary>One kind of payment or count in the reward ledger.</summary>
public enum ProgressionEntryKind
{
    Gold,
    Diamonds,
    Experience,
    DeathMatchWin,
    TeamMatchWin,
    Kills,
    Deaths,
    Scores,
    GamesPlayed,
}
