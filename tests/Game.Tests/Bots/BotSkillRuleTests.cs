using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Bots;

public class BotSkillRuleTests
{
    [Theory]
    // The master's level alone: 1-4 Easy, 5-9 Normal, 10 on Hard.
    [InlineData(1, BotDifficulty.Auto, true, BotSkillLevel.Easy)]
    [InlineData(4, BotDifficulty.Auto, false, BotSkillLevel.Easy)]
    [InlineData(5, BotDifficulty.Auto, true, BotSkillLevel.Normal)]
    [InlineData(9, BotDifficulty.Auto, false, BotSkillLevel.Normal)]
    [InlineData(10, BotDifficulty.Auto, true, BotSkillLevel.Hard)]
    [InlineData(40, BotDifficulty.Auto, false, BotSkillLevel.Hard)]
    // The setting counts for a master alone with bots, either way.
    [InlineData(1, BotDifficulty.Hard, true, BotSkillLevel.Hard)]
    [InlineData(1, BotDifficulty.Normal, true, BotSkillLevel.Normal)]
    [InlineData(12, BotDifficulty.Easy, true, BotSkillLevel.Easy)]
    [InlineData(7, BotDifficulty.Easy, true, BotSkillLevel.Easy)]
    // With another person in the room the level rule holds.
    [InlineData(1, BotDifficulty.Hard, false, BotSkillLevel.Easy)]
    [InlineData(12, BotDifficulty.Easy, false, BotSkillLevel.Hard)]
    [InlineData(7, BotDifficulty.Hard, false, BotSkillLevel.Normal)]
    public void TheRoomsSkillFollowsTheMastersLevelUnlessHeChoseOneAloneWithBots(int level, BotDifficulty setting, bool alone, BotSkillLevel expected) =>
        Assert.Equal(expected, BotSkillRule.Choose(level, setting, alone));
}
