using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Inventory;

/// <summary>The weapon the player has equipped in each of the five classes, and the lookups that turn ids into records.</summary>
public static class WeaponManager
{
    public const string PLAYER_WEAPON_KEY = "PLAYER_WEAPON_KEY";
    public const int WeaponCount = BotLoadout.WeaponSlots;

    private static readonly EquipmentSlots<WeaponType, WeaponData> Slots =
        new(PLAYER_WEAPON_KEY, type => GameDataBase.Instance.GetWeaponDataList(type), weapon => weapon.id);

    /// <summary>The five slot classes, in slot order (<see cref="WeaponType.Other"/> has no slot).</summary>
    public static IEnumerable<WeaponType> SlotTypes => Enumerable.Range(0, WeaponCount).Select(i => (WeaponType)i);

    public static void SavePlayerWeaponID(WeaponType type, string value) => Slots.Save(type, value);

    /// <summary>The equipped id of the class; the class's default until something was stored.</summary>
    public static string GetPlayerWeaponID(WeaponType type)
    {
        var id = Slots.Get(type);
        return id.Length > 0 ? id : DefaultPlayerWeaponID(type);
    }

    /// <summary>The first weapon of the class's list; a class without a slot takes the first assault rifle.</summary>
    public static string DefaultPlayerWeaponID(WeaponType type)
    {
        var list = GameDataBase.Instance.GetWeaponDataList(type is WeaponType.Melee or WeaponType.Pistols or WeaponType.SniperRifle or WeaponType.RocketLauncher
            ? type
            : WeaponType.AssaultRifle);
        return list.Count > 0 ? list[0].id : "";
    }

    public static void InitPlayerDefaultWeapons()
    {
        foreach (var type in SlotTypes) Slots.InitDefault(type, GameDataBase.Instance.GetWeaponDataList(type));
    }

    public static WeaponData? GetWeaponData(WeaponType type, string? id) => Slots.Find(type, id);

    public static string[] GetWeaponIDArray() => SlotTypes.Select(GetPlayerWeaponID).ToArray();

    /// <summary>The record of each slot's id (null where the catalogue has none), in slot order.</summary>
    public static WeaponData?[] GetWeaponDataList(string[] weaponArray) =>
        SlotTypes.Select(type => GetWeaponData(type, weaponArray.ElementAtOrDefault((int)type))).ToArray();

    public static string GetRandomWeaponID(WeaponType type, Random? random = null) => Slots.RandomId(type, random ?? Random.Shared);

    public static string[] GetRandomWeaponIDArray(Random? random = null) => SlotTypes.Select(type => GetRandomWeaponID(type, random)).ToArray();

    public static string GetSimpleGrenade() => BotLoadout.GetSimpleGrenade();
}
