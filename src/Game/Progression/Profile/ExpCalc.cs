namespace Brickfire.Game.Progression.Profile;

/// <summary>The experience curve: what leaving a level costs and what a kill is worth.</summary>
public static class ExpCalc
{
    public const int grow = 100;
    public const int killRate = 10;

    public static int GetNextExp(int level) => level * grow;

    /// <summary>Killing a higher level pays more; a victim of no level pays 1.</summary>
    public static int GetKillExp(int killerLevel, int killedLevel) =>
        killedLevel <= 0 ? 1 : killedLevel * killRate / Math.Max(1, killerLevel);
}
