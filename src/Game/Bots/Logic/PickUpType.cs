namespace Brickfire.Game.Bots.Logic;

/// <summary>The kinds of pickup a bot may walk to.</summary>
public enum PickUpType
{
    AMMO = 0,
    HEALTH = 1,
    ARMOR = 2,
}
