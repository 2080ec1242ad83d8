using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Bots.Skill;

/// <summary>
/// The numbers a bot fights by at every skill: when it counts itself short of health, armour or
/// ammunition and goes for a pickup, how near an enemy is too near to stand still, and which weapons
/// can still shoot.
/// </summary>
public static class BotFightRules
{
    /// <summary>An enemy nearer than this makes a ranged fighter keep moving.</summary>
    public const float TooCloseDistance = 5f;

    /// <summary>Health below this sends the bot for a health pickup.</summary>
    public const int LowHealth = 60;

    /// <summary>Armour below this share of its most sends the bot for an armour pickup.</summary>
    public const float LowArmorShare = 0.6f;

    public static bool IsLowHealth(int health) => health < LowHealth;

    public static bool IsLowArmor(int armor, int maxArmor) => maxArmor * LowArmorShare > armor;

    public static bool IsTooClose(float distance) => distance < TooCloseDistance;

    /// <summary>A ranged weapon with nothing in the clip and nothing in reserve; a melee weapon never runs out.</summary>
    public static bool IsOutOfAmmo(WeaponType type, int clip, int reserve) =>
        type != WeaponType.Melee && reserve <= 0 && clip <= 0;

    /// <summary>A ranged weapon that still has a round, in the clip or in reserve.</summary>
    public static bool CanShoot(WeaponType type, int clip, int reserve) =>
        type != WeaponType.Melee && !IsOutOfAmmo(type, clip, reserve);

    /// <summary>An empty weapon sends the bot for ammunition, unless it sits in the first (melee) or the last slot.</summary>
    public static bool IsLowAmmo<T>(IReadOnlyList<T> slots, Func<T, bool> isOutOfAmmo)
    {
        for (var slot = 1; slot < slots.Count - 1; slot++)
            if (isOutOfAmmo(slots[slot])) return true;
        return false;
    }
}
