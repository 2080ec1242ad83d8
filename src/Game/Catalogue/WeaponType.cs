namespace Brickfire.Game.Catalogue;

/// <summary>Slot class of a weapon; the value is also the weapon slot index (Other has no slot).</summary>
public enum WeaponType
{
    Melee = 0,
    Pistols = 1,
    AssaultRifle = 2,
    SniperRifle = 3,
    RocketLauncher = 4,
    Other = 5,
}
