using System.Numerics;

namespace Brickfire.Game.Combat.Characters;

/// <summary>How a hit is taken: armour soaks it while it lasts, and what a damage call may carry.</summary>
public static class DamageRules
{
    /// <summary>No weapon of the game deals more in one hit; anything above is a forged call.</summary>
    public const int MaxDamage = 10000;

    /// <summary>Armour soaks the whole hit while it lasts; only the excess reaches health.</summary>
    public static (int Health, int Armor) Absorb(int health, int armor, int damage)
    {
        if (armor > 0)
        {
            var newArmor = Math.Max(armor - damage, 0);
            damage = Math.Max(damage - armor, 0);
            armor = newArmor;
        }
        if (health > 0 && armor <= 0) health = Math.Max(health - damage, 0);
        return (health, armor);
    }

    public static bool IsKilled(int health, int armor) => health <= 0 && armor <= 0;

    /// <summary>A damage, health or armour amount a call may carry: 0 up to the ceiling.</summary>
    public static bool IsValidAmount(int amount) => amount is >= 0 and <= MaxDamage;

}
