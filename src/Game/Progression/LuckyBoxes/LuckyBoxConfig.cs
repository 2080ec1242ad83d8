using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// The lobby's lucky boxes: prices in keys, the free common box every four hours, a strip run of
/// about four seconds, and what each box can give (weights, not percentages).
/// </summary>
public static class LuckyBoxConfig
{
    public const int CommonKeyCost = 1;
    public const int RareKeyCost = 3;
    public const int EpicKeyCost = 7;
    public const int FreeBoxHours = 4;

    public static void Configure(LuckyBoxManager manager)
    {
        manager.commonKeyCost = CommonKeyCost;
        manager.rareKeyCost = RareKeyCost;
        manager.epicKeyCost = EpicKeyCost;
        manager.commonChestTimer = new CommonChestTimer { rewardDelayInHours = FreeBoxHours };
        // Up to speed in about 0.7 s, 1.6 s at full speed, then 2.1 s slowing down.
        manager.rollData = new RollData
        {
            velocity = 2400,
            minVelocity = 400,
            beginSlowingDistance = 800,
            endSlowingDistance = 2400,
            totalDistance = 7000,
        };
        manager.commonRewards = Table(
            Reward.Money(CurrencyType.GOLD, 50, 30), Reward.Money(CurrencyType.GOLD, 100, 20), Reward.Money(CurrencyType.DIAMOND, 2, 10),
            Reward.Money(CurrencyType.KEYS, 1, 10), Item("machete", 6), Item("revolver", 6), Item("helmet_steel", 5),
            Item("gloves_tactical", 5), Item("pants_padded", 5), Item("assault_rifle", 3));
        manager.rareRewards = Table(
            Reward.Money(CurrencyType.GOLD, 300, 25), Reward.Money(CurrencyType.DIAMOND, 5, 15), Reward.Money(CurrencyType.KEYS, 2, 10),
            Item("axe", 8), Item("heavy_pistol", 8), Item("vest_kevlar", 7), Item("marksman_rifle", 6),
            Item("rocket_launcher", 6), Item("helmet_combat", 5), Item("gloves_armored", 5));
        manager.epicRewards = Table(
            Reward.Money(CurrencyType.GOLD, 1000, 20), Reward.Money(CurrencyType.DIAMOND, 15, 15),
            Item("katana", 8), Item("machine_pistol", 8), Item("vest_plate", 7), Item("pants_armored", 7),
            Item("heavy_rifle", 6), Item("sniper_rifle", 6), Item("grenade_launcher", 6),
            Item("anti_materiel_rifle", 4), Item("triple_rocket", 4));
    }

    private static List<Reward> Table(params Reward?[] lines) => lines.OfType<Reward>().ToList();


    private static Reward? Item(string id, float weight)
    {
        var item = FindItem(id);
        if (item == null) Log.Error("The lucky boxes offer " + id + ", which the catalogue does not hold");
        return item == null ? null : Reward.Item(item, weight);
    }

    /// <summary>A weapon or armour item of the catalogue by id; none when it holds no such item.</summary>
    public static GameItemData? FindItem(string id) =>
        GameDataBase.Instance.GetWeaponData(id) ?? (GameItemData?)GameDataBase.Instance.GetArmorData(id);
}
