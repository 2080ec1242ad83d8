using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Bots.Spawning;

/// <summary>
/// What a bot carries at a level: for each weapon class and armour part, the catalogue entry that
/// many places down its list, each next class one step behind, so stronger masters meet stronger bots.
/// </summary>
public static class BotLoadout
{
    /// <summary>The grenade every player and bot carries.</summary>
    public const string SimpleGrenadeId = "grenade_data_f1";

    public const int WeaponSlots = 5;
    public const int ArmorParts = 4;

    public static string GetSimpleGrenade() => SimpleGrenadeId;

    /// <summary>One weapon id per slot 0..4: entry clamp(level - slot) of that class's list.</summary>
    public static string[] GetBotWeaponIDArray(int botLevel)
    {
        var catalogue = GameDataBase.Instance;
        return Enumerable.Range(0, WeaponSlots)
            .Select(slot => Pick(catalogue.GetWeaponDataList((WeaponType)slot).Select(w => w.id).ToList(), botLevel - slot, int.MaxValue))
            .ToArray();
    }

    /// <summary>One armour id per body part 0..3; without bot armour always each list's first entry.</summary>
    public static string[] GetBotArmorIDArray(int botLevel)
    {
        var catalogue = GameDataBase.Instance;
        var highest = GameSettings.Instance.IsBotsUseArmor ? int.MaxValue : 0;
        return Enumerable.Range(0, ArmorParts)
            .Select(part => Pick(catalogue.GetArmorDataList((BodyPartType)part).Select(a => a.id).ToList(), botLevel - part, highest))
            .ToArray();
    }

    // An empty list gives an empty id, which equipping logs and skips.
    private static string Pick(List<string> ids, int index, int highest) =>
        ids.Count == 0 ? "" : ids[Math.Clamp(index, 0, Math.Min(highest, ids.Count - 1))];
}
