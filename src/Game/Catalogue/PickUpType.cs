namespace Brickfire.Game.Catalogue;

/// <summary>What a pickup spot gives.</summary>
public enum PickUpType
{
    AMMO = 0,
    HEALTH = 1,
    ARMOR = 2,
}
