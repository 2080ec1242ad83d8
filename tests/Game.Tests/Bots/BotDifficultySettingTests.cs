/*
 * Checks that the chosen bot difficulty is written to the preferences, outlives a reload and reads
 * as Auto when the stored number matches no choice. Each test gets an empty temporary folder: the
 * constructor points the data path there before it reloads and empties the preferences, and
 * Dispose puts the old path back.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Tests.Bots;

/// <summary>The stored "Bot difficulty" in a preference store of its own that starts empty.</summary>
[Collection(EngineCollection.Name)]
public sealed class BotDifficultySettingTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-bots-").FullName;
    private readonly string _previousData = App.DataPath;

    public BotDifficultySettingTests()
    {
        App.SetDataPath(_data);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
    }

    public void Dispose()
    {
        CacheUtil.Clear();
        // The old path has to be back before Reload, so that later tests read their preferences
        // from there and not from the folder deleted next.
        App.SetDataPath(_previousData);
        Prefs.Reload();
        Directory.Delete(_data, true);
    }

    [Fact]
    public void ANewStoreSaysAutoAndAChoiceIsKeptAcrossARestart()
    {
        Assert.Equal(BotDifficulty.Auto, BotDifficultySetting.Get());
        BotDifficultySetting.Set(BotDifficulty.Normal);
        Assert.Equal(BotDifficulty.Normal, BotDifficultySetting.Get());
        Prefs.Save();
        CacheUtil.Clear();
        Prefs.Reload();
        Assert.Equal((int)BotDifficulty.Normal, Prefs.GetInt(BotDifficultySetting.Key));
        Assert.Equal(BotDifficulty.Normal, BotDifficultySetting.Get());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void ANumberThatNamesNoChoiceReadsAsAuto(int stored)
    {
        Prefs.SetInt(BotDifficultySetting.Key, stored);
        Assert.Equal(BotDifficulty.Auto, BotDifficultySetting.Get());
    }
}
