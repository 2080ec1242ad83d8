/*
 * Checks the arithmetic of DamageRules with plain numbers and no match: how a hit is split, when a
 * character counts as killed, and which amounts a call may carry.
 */
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

public class DamageRulesTests
{
    /// <summary>
    /// With 30 armour a hit of 50 leaves 20 for health, 100 to 80. Damage beyond both stops at
    /// zero: 25 against 10 gives 0, not -15.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 120, 80, 0)]
    [InlineData(100, 30, 50, 80, 0)]
    [InlineData(100, 80, 50, 100, 30)]
    [InlineData(10, 0, 25, 0, 0)]
    [InlineData(80, 0, 80, 0, 0)]
    [InlineData(50, 0, 0, 50, 0)]
    public void ArmourSoaksTheWholeHitAndOnlyTheExcessReachesHealth(int health, int armor, int damage, int newHealth, int newArmor) =>
        Assert.Equal((newHealth, newArmor), DamageRules.Absorb(health, armor, damage));

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    public void OnlyNoHealthAndNoArmourIsAKill(int health, int armor, bool killed) =>
        Assert.Equal(killed, DamageRules.IsKilled(health, armor));

    /// <summary>
    /// Both ends of the range, 0 and MaxDamage, are accepted.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(DamageRules.MaxDamage, true)]
    [InlineData(DamageRules.MaxDamage + 1, false)]
    [InlineData(int.MinValue, false)]
    public void ACallCarriesNoNegativeOrAbsurdAmount(int amount, bool valid) =>
        Assert.Equal(valid, DamageRules.IsValidAmount(amount));
}
