/*
 * Checks the bot skill records of the catalogue from both sides: the shipped values must get
 * harder from Easy to Hard, and a catalogue with one spoiled value must fail to load. Each broken
 * case edits the catalogue text at one path, loads the result and compares the file, field and
 * problem that the ContentException carries.
 */
using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Tests.Catalogue;

namespace Brickfire.Game.Tests.Bots;

/// <summary>The skill records of the catalogue: the shipped ones, and broken edits that must stop the load.</summary>
public class BotSkillContentTests
{
    [Fact]
    public void TheCatalogueHoldsEveryLevelEachGentlerThanTheNextAndHardAtFullStrength()
    {
        var catalogue = GameDataBase.Instance;
        var (easy, normal, hard) = (catalogue.GetBotSkill(BotSkillLevel.Easy), catalogue.GetBotSkill(BotSkillLevel.Normal), catalogue.GetBotSkill(BotSkillLevel.Hard));
        Assert.True(easy.reactionTime > normal.reactionTime && normal.reactionTime > hard.reactionTime);
        Assert.True(easy.aimErrorEnd > normal.aimErrorEnd && normal.aimErrorEnd > hard.aimErrorEnd);
        // Zeros mean no wait, no miss and no burst limit; the fire control tests rely on this for
        // Hard.
        Assert.Equal((0f, 0f, 0f, 0), (hard.reactionTime, hard.aimErrorStart, hard.aimErrorEnd, hard.burstShots));
        Assert.Equal(BotSkillLevel.Easy, catalogue.BotSkillLevelFor(1));
    }

    /// <summary>
    /// The field in the error can differ from the one edited. Setting burstShots to 0 leaves that
    /// record's burstPause standing, so burstPause is named; removing the third record is reported
    /// on the whole list. The edits also depend on shipped values: 5 is refused for the third
    /// minPlayerLevel because the second is already 5.
    /// </summary>
    public static TheoryData<string, string, string, string> SkillEdits => new()
    {
        // path edited, JSON value written there, field named by the error, words of the problem
        { "botSkillList[0].reactionTime", "-1", "botSkillList[0].reactionTime", "must be >= 0" },
        { "botSkillList[1].aimErrorStart", "1", "botSkillList[1].aimErrorStart", "must be >= aimErrorEnd" },
        { "botSkillList[0].aimErrorStart", "60", "botSkillList[0].aimErrorStart", "must be <= 45" },
        { "botSkillList[1].aimSettleTime", "-2", "botSkillList[1].aimSettleTime", "must be >= 0" },
        { "botSkillList[0].burstShots", "-1", "botSkillList[0].burstShots", "must be >= 0" },
        { "botSkillList[0].burstShots", "0", "botSkillList[0].burstPause", "must be 0 when burstShots is 0" },
        { "botSkillList[0].level", "\"Insane\"", "botSkillList[0].level", "could not be converted" },
        { "botSkillList[1].level", "\"Easy\"", "botSkillList[1]", "duplicate id 'Easy'" },
        { "botSkillList[2]", ContentText.Remove, "botSkillList", "holds no Hard" },
        { "botSkillList", "[]", "botSkillList", "at least one" },
        { "botSkillList[0].minPlayerLevel", "2", "botSkillList[0].minPlayerLevel", "must be 1 for Easy" },
        { "botSkillList[2].minPlayerLevel", "5", "botSkillList[2].minPlayerLevel", "must be above the level before (5)" },
        { "botSkillList[1].minPlayerLevel", "0", "botSkillList[1].minPlayerLevel", "must be >= 1" },
    };

    [Theory]
    [MemberData(nameof(SkillEdits))]
    public void ABrokenSkillRecordNamesTheFileAndTheField(string path, string json, string field, string problem)
    {
        var error = Assert.Throws<ContentException>(() => GameDataBase.Load(ContentText.Edit(ContentText.Catalogue, path, json)));
        Assert.Equal((GameDataBase.FileName, field), (error.File, error.Field));
        // Only part of the message is compared, so its wording around these words may change.
        Assert.Contains(problem, error.Problem);
    }
}
