namespace Brickfire.Game.Bots.Logic;

public enum StateEnum
{
    Wandering = 0,
    /// <summary>Holds the shared route-following action; nothing moves into it.</summary>
    StrafeMove = 1,
    PursueAttackTarget = 2,
    InDanger = 3,
    FindPickup = 4,
}
