/*
 * Zero is DeathMatch, so a ModeData without a type gets it.
 */
namespace Brickfire.Game.Catalogue;

public enum ModeType
{
    DeathMatch = 0,
    TeamMatch = 1,
    DuelMatch = 2,
    SurvivalMatch = 3,
    FreePlay = 4,
}
