namespace Brickfire.Game.Bots.Skill;

/// <summary>The player's choice of bot skill; Auto leaves it to the room master's level.</summary>
public enum BotDifficulty
{
    Auto = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
}
