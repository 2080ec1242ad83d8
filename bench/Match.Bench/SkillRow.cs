using Brickfire.Game.Catalogue;

namespace Brickfire.Match.Bench;

/// <summary>What one skill run measured: the player's median life after a spawn and his kills and deaths.</summary>
internal sealed record SkillRow(string Map, BotSkillLevel Level, BenchPlayerKind Kind, double Seconds, int Lives, double MedianAlive, int Kills, int Deaths)
{
    public double KillsPerMinute => Kills / (Seconds / 60.0);

    public double DeathsPerMinute => Deaths / (Seconds / 60.0);

    /// <summary>Kills per death; a run without a death counts its kills.</summary>
    public double KillsPerDeath => Kills / (double)Math.Max(1, Deaths);
}
