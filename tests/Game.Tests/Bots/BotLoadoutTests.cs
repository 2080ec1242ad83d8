/*
 * Checks which weapons, armour and grenade a bot is given for a level, against the lists of the
 * game catalogue. The expected ids are looked up by list index, so the tests hold when the
 * catalogue's ids change but depend on the order of its lists.
 */
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Bots;

[Collection(EngineCollection.Name)]
public class BotLoadoutTests
{
    /// <summary>
    /// An index past the end gives the last entry, which is how level 500 can be expected to yield
    /// the best of each list. The list must not be empty, or the index becomes -1.
    /// </summary>
    private static string WeaponAt(WeaponType type, int index)
    {
        var list = GameDataBase.Instance.GetWeaponDataList(type);
        return list[Math.Min(index, list.Count - 1)].id;
    }

    private static string ArmorAt(BodyPartType part, int index)
    {
        var list = GameDataBase.Instance.GetArmorDataList(part);
        return list[Math.Min(index, list.Count - 1)].id;
    }

    /// <summary>
    /// At level 3 the slots take entries 3, 2, 1, 0 and 0: one less per slot, stopping at 0. A
    /// negative level counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(3, new[] { 3, 2, 1, 0, 0 })]
    [InlineData(-2, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(500, new[] { 500, 499, 498, 497, 496 })]
    public void WeaponsFollowTheMastersLevelEachClassOneStepBehind(int level, int[] indexes)
    {
        var expected = indexes.Select((index, slot) => WeaponAt((WeaponType)slot, index));
        Assert.Equal(expected, BotLoadout.GetBotWeaponIDArray(level));
    }

    [Theory]
    [InlineData(true, 3, new[] { 3, 2, 1, 0 })]
    [InlineData(false, 3, new[] { 0, 0, 0, 0 })]
    [InlineData(false, 90, new[] { 0, 0, 0, 0 })]
    public void ArmourFollowsTheLevelOnlyWhenBotsUseArmour(bool botsUseArmor, int level, int[] indexes)
    {
        var settings = GameSettings.Instance;
        var before = settings.IsBotsUseArmor;
        // The settings object is shared, so the old value is restored in the finally block even
        // when the assertion fails.
        settings.IsBotsUseArmor = botsUseArmor;
        try
        {
            var expected = indexes.Select((index, part) => ArmorAt((BodyPartType)part, index));
            Assert.Equal(expected, BotLoadout.GetBotArmorIDArray(level));
        }
        finally { settings.IsBotsUseArmor = before; }
    }

    [Fact]
    public void TheGrenadeIsInTheCatalogue() =>
        Assert.NotNull(GameDataBase.Instance.GetGrenadeData(BotLoadout.GetSimpleGrenade()));

    [Fact]
    public void EveryClassHasAnEntryAndTheLevelChangesTheLoadout()
    {
        foreach (var type in Enum.GetValues<WeaponType>().Where(t => t != WeaponType.Other))
            Assert.True(GameDataBase.Instance.GetWeaponDataList(type).Count > 0, type.ToString());
        Assert.NotEqual(BotLoadout.GetBotWeaponIDArray(0), BotLoadout.GetBotWeaponIDArray(4));
    }
}
