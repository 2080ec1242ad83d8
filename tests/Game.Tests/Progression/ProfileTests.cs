/*
 * Exercises the player's profile through the static PlayerManager: experience and levels, kill and
 * win counts, milestone achievements and survival of a restart. The profile is kept in preferences
 * behind an in-memory cache, so the constructor empties both and Dispose clears the cache again.
 * Achievements are collected from a static event into a list that belongs to one test instance.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Progression;

[Collection(EngineCollection.Name)]
public sealed class ProfileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-profile-").FullName;
    private readonly GameServicesScope _services = GameServicesScope.Of(new MatchServices { SavePreferences = static () => { } });
    private readonly List<string> _achievements = new();

    public ProfileTests()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        PlayerManager.AchievementCompleted += _achievements.Add;
    }

    public void Dispose()
    {
        // The event is static and would keep this instance subscribed during later tests. Removal
        // works because a method group on the same list compares equal to the one added.
        PlayerManager.AchievementCompleted -= _achievements.Add;
        CacheUtil.Clear();
        _services.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Level 1 ends above 100 experience, not at it: 100 stays, 101 becomes level 2 with 1 left. 90
    /// + 500 - 100 leaves 490, which is kept at level 2 although it would pay for another level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, 1, 100)]
    [InlineData(1, 0, 101, 2, 1)]
    [InlineData(1, 90, 500, 2, 490)]
    [InlineData(3, 50, -20, 3, 30)]
    public void ExperiencePromotesAtMostOneLevelPerCall(int level, int exp, int add, int wantLevel, int wantExp)
    {
        PlayerManager.SetLevel(level);
        PlayerManager.SetExp(exp);
        PlayerManager.AddExp(add);
        Assert.Equal((wantLevel, wantExp), (PlayerManager.GetLevel(), PlayerManager.GetExp()));
    }

    /// <summary>
    /// The values fit ten times the victim's level over the killer's, rounded down: 100 / 3 gives
    /// 33 and 10 / 20 gives 0. A victim of level 0 is still worth 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(3, 10, 33)]
    [InlineData(20, 1, 0)]
    public void AKillIsWorthTheVictimsLevelOverTheKillers(int killer, int killed, int exp) =>
        Assert.Equal(exp, ExpCalc.GetKillExp(killer, killed));

    /// <summary>
    /// 8 + 3 jumps from below 10 to 11, so the milestone at 10 goes unreported.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "achievement_initiate")]
    [InlineData(9, 1, "achievement_cleaner")]
    [InlineData(8, 3, null)]
    public void OnlyAKillCountEqualToAMilestoneReportsIt(int before, int add, string? achievement)
    {
        PlayerManager.SetKillsCount(before);
        PlayerManager.AddKillsCount(add);
        Assert.Equal(before + add, PlayerManager.GetKillsCount());
        Assert.Equal(achievement == null ? [] : new[] { achievement }, _achievements);
    }

    [Fact]
    public void WinsOfEveryModeAddUpAndTheLevelBarFollowsTheExperience()
    {
        PlayerManager.AddDeathmatchWins(3);
        PlayerManager.AddTeammatchWins(2);
        Assert.Equal(5, PlayerManager.GetTotalWins());
        Assert.Contains(GameServiceId.achievement_warrior, _achievements);
        Assert.Throws<ArgumentException>(() => PlayerManager.AddWins(ModeType.FreePlay, 1));

        PlayerManager.SetLevel(2);
        PlayerManager.SetExp(50);
        // Level 2 takes 200 experience, so 50 fills a quarter of the bar.
        Assert.Equal(0.25f, PlayerManager.GetLevelProgress());
    }

    [Fact]
    public void TheProfileSurvivesARestart()
    {
        PlayerManager.SetSkin(3);
        PlayerManager.AddExp(150);
        new ProfileProgression().AddKillsCount(1);
        Prefs.Save();
        // Without clearing the cache the getters could answer from memory, and the test would
        // prove nothing about the store.
        CacheUtil.Clear();
        Prefs.Reload();
        Assert.Equal((3, 2, 50, 1), (PlayerManager.GetSkin(), PlayerManager.GetLevel(), PlayerManager.GetExp(), PlayerManager.GetKillsCount()));
        Assert.Equal(3, new ProfileLoadout().SkinIndex);
    }
}
