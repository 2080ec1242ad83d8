namespace Brickfire.Game.Catalogue;

/// <summary>How well bots fight, from the gentlest to the sharpest.</summary>
public enum BotSkillLevel
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
