namespace Brickfire.Engine.World;

/// <summary>What a pickup spot gives, in the order the match code numbers them.</summary>
public enum PickupKind
{
    Ammo = 0,
    Health = 1,
    Armor = 2,
}
