/*
 * Pins the limits at which a bot counts as hurt, too close to its enemy, or short of ammunition.
 * The rules are pure functions of numbers and slot lists, so each row gives the inputs and the
 * expected answers, mostly one step on either side of a limit.
 */
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Bots;

public class BotFightRulesTests
{
    /// <summary>
    /// Health is short strictly below 60, armour at or below its share: 31 of 50 is 62 per cent and
    /// passes, 30 of 50 is exactly 60 and is short. A most of 0 is never short, though 0 is also
    /// sixty per cent of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, false, false)]
    [InlineData(60, 61, 100, false, false)]
    [InlineData(59, 59, 100, true, true)]
    [InlineData(0, 0, 100, true, true)]
    // Sixty per cent itself counts as short.
    [InlineData(100, 60, 100, false, true)]
    // The share is of the character's most armour, whatever that is.
    [InlineData(100, 31, 50, false, false)]
    [InlineData(100, 30, 50, false, true)]
    [InlineData(100, 0, 0, false, false)]
    public void ABotIsShortOfHealthBelowSixtyAndOfArmourAtSixtyPerCentOfItsMost(int health, int armor, int maxArmor, bool lowHealth, bool lowArmor) =>
        Assert.Equal((lowHealth, lowArmor), (BotFightRules.IsLowHealth(health), BotFightRules.IsLowArmor(armor, maxArmor)));

    [Theory]
    [InlineData(0f, true)]
    [InlineData(4.99f, true)]
    [InlineData(5f, false)]
    [InlineData(30f, false)]
    public void AnEnemyWithinFiveMetresIsTooCloseToStand(float distance, bool tooClose) =>
        Assert.Equal(tooClose, BotFightRules.IsTooClose(distance));

    /// <summary>
    /// Clip and reserve both count as rounds, so an empty clip with 4 in reserve can still shoot.
    /// Melee answers no to both questions.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Melee, 0, 0, false, false)]
    [InlineData(WeaponType.Pistols, 0, 0, true, false)]
    [InlineData(WeaponType.Pistols, 1, 0, false, true)]
    [InlineData(WeaponType.RocketLauncher, 0, 4, false, true)]
    [InlineData(WeaponType.SniperRifle, -1, 0, true, false)]
    public void OnlyARangedWeaponWithNoRoundLeftIsOutAndOnlyARangedOneWithARoundCanShoot(WeaponType type, int clip, int reserve, bool outOfAmmo, bool canShoot) =>
        Assert.Equal((outOfAmmo, canShoot), (BotFightRules.IsOutOfAmmo(type, clip, reserve), BotFightRules.CanShoot(type, clip, reserve)));

    /// <summary>
    /// In "x---x" only slots 0 and 4 are empty and neither is watched, so the answer is no.
    /// </summary>
    [Theory]
    // Slots melee, pistol, rifle, sniper, launcher: "x" is empty.
    [InlineData("-----", false)]
    [InlineData("x---x", false)]
    [InlineData("-x---", true)]
    [InlineData("--x--", true)]
    [InlineData("---x-", true)]
    [InlineData("xxxxx", true)]
    // A kit too small to have a slot between the first and the last watches none.
    [InlineData("xx", false)]
    [InlineData("x", false)]
    [InlineData("", false)]
    [InlineData("-x-", true)]
    public void AnEmptyWeaponSendsForAmmunitionExceptInTheFirstAndLastSlot(string slots, bool low) =>
        Assert.Equal(low, BotFightRules.IsLowAmmo(slots.ToList(), slot => slot == 'x'));
}
