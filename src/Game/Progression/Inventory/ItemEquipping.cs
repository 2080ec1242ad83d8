using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Inventory;

/// <summary>How an item of the arsenal takes its slot: weapons by weapon type, armour by body part.</summary>
public static class ItemEquipping
{
    /// <summary>Stores this item as the equipped one of its slot.</summary>
    public static void Equip(this GameItemData item)
    {
        switch (item)
        {
            case WeaponData weapon: WeaponManager.SavePlayerWeaponID(weapon.type, weapon.id); break;
            case ArmorData armor: ArmorManager.SavePlayerArmorID(armor.type, armor.id); break;
            default: throw new ArgumentException($"{item.id} has no slot", nameof(item));
        }
    }

    /// <summary>Whether its slot holds this item.</summary>
    public static bool IsEquipped(this GameItemData item) => item switch
    {
        WeaponData weapon => WeaponManager.GetPlayerWeaponID(weapon.type) == weapon.id,
        ArmorData armor => ArmorManager.GetPlayerArmorID(armor.type) == armor.id,
        _ => throw new ArgumentException($"{item.id} has no slot", nameof(item)),
    };
}
