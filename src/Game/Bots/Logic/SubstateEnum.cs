namespace Brickfire.Game.Bots.Logic;

/// <summary>The sub-action a bot took last; kept for inspection, no decision reads it.</summary>
public enum SubstateEnum
{
    Stuck = 0,
    SelectWP = 1,
    Strafe = 2,
    PursueEnemy = 3,
    Stay = 4,
    ThrowGrenade = 5,
    LookAtAttacker = 6,
    MoveToPickup = 7,
}
