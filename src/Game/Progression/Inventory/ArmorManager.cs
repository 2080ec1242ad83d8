using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Inventory;

/// <summary>The armour piece the player wears on each of the four body parts; the first of each list once the lobby has set the defaults.</summary>
public static class ArmorManager
{
    public const string PLAYER_ARMOR_KEY = "PLAYER_ARMOR_KEY";
    public const int ArmorCount = BotLoadout.ArmorParts;

    private static readonly EquipmentSlots<BodyPartType, ArmorData> Slots =
        new(PLAYER_ARMOR_KEY, part => GameDataBase.Instance.GetArmorDataList(part), armor => armor.id);

    public static IEnumerable<BodyPartType> Parts => Enumerable.Range(0, ArmorCount).Select(i => (BodyPartType)i);

    public static void SavePlayerArmorID(BodyPartType part, string value) => Slots.Save(part, value);

    /// <summary>The worn id of the part, empty when nothing is worn.</summary>
    public static string GetPlayerArmorID(BodyPartType part) => Slots.Get(part);

    public static void InitPlayerDefaultArmors()
    {
        foreach (var part in Parts) InitPlayerDefaultArmorID(part);
    }

    public static void InitPlayerDefaultArmorID(BodyPartType part) => Slots.InitDefault(part, GameDataBase.Instance.GetArmorDataList(part));

    public static ArmorData? GetArmorData(BodyPartType part, string? id) => Slots.Find(part, id);

    public static string[] GetArmorIDArray() => Parts.Select(GetPlayerArmorID).ToArray();

    public static ArmorData?[] GetArmorDataList(string[] armorArray) =>
        Parts.Select(part => GetArmorData(part, armorArray.ElementAtOrDefault((int)part))).ToArray();

    public static string GetRandomArmorID(BodyPartType part, Random? random = null) => Slots.RandomId(part, random ?? Random.Shared);

    public static string[] GetRandomArmorIDArray(Random? random = null) => Parts.Select(part => GetRandomArmorID(part, random)).ToArray();
}
