/*
 * Checks that achievement ids tied to the total of wins reach PlayerManager.AchievementCompleted
 * once each and in order. The constructor hooks a list to that static event, the tests add or set
 * wins, and the list is compared with the expected ids. Dispose has to unhook it, or the list
 * would stay attached after the test.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Quests;
using QuestTarget = Brickfire.Game.Progression.Quests.QuestManager.QuestData.Target;
using AchievementTarget = Brickfire.Game.Progression.Quests.AchievementsManager.AchievementData.Target;

namespace Brickfire.Game.Tests.Progression.Quests;

// The quest and achievement lists read the total of wins every time they are built.
public class WinMilestoneTests : QuestsFixture, IDisposable
{
    private readonly List<string> _reported = [];

    public WinMilestoneTests() => PlayerManager.AchievementCompleted += _reported.Add;

    /// <summary>
    /// A milestone counts only when a total lands on it: the third row runs through 1, 4, 5, 10 and
    /// 25, while 4 then 6 jumps over 5 and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { GameServiceId.achievement_fighter })]
    [InlineData(new[] { 3, 2 }, new[] { GameServiceId.achievement_warrior })]
    [InlineData(new[] { 1, 3, 1, 5, 15 }, new[] { GameServiceId.achievement_fighter, GameServiceId.achievement_warrior,
        GameServiceId.achievement_winner, GameServiceId.achievement_champion })]
    [InlineData(new[] { 4, 2 }, new string[0])]
    public void AWinsMilestoneIsReportedOnceHoweverOftenTheTotalIsRead(int[] wins, string[] expected)
    {
        for (var i = 0; i < wins.Length; i++)
        {
            // Wins alternate between the two modes, so a milestone has to come from their sum.
            if (i % 2 == 0) PlayerManager.AddDeathmatchWins(wins[i]);
            else PlayerManager.AddTeammatchWins(wins[i]);
            for (var read = 0; read < 5; read++) PlayerManager.GetTotalWins();
            Lobby([new(new QuestManager.QuestData("Win 2 matches", QuestTarget.win, 2), new Currency(CurrencyType.DIAMOND, 5))],
                [new(new AchievementsManager.AchievementData("", "Win 5 matches", AchievementTarget.win, 5), new Currency(CurrencyType.GOLD, 300))]);
        }
        Assert.Equal(expected, _reported);
    }

    [Fact]
    public void SettingTheSameWinsAgainReportsNothingMore()
    {
        PlayerManager.SetWins(ModeType.DeathMatch, 10);
        PlayerManager.SetWins(ModeType.DeathMatch, 10);
        PlayerManager.SetWins(ModeType.TeamMatch, 0);
        Assert.Equal(new[] { GameServiceId.achievement_winner }, _reported);
    }

    /// <summary>
    /// IDisposable is listed again on the class, so a call through the interface lands here and the
    /// base must be called by hand.
    /// </summary>
    public new void Dispose()
    {
        PlayerManager.AchievementCompleted -= _reported.Add;
        base.Dispose();
    }
}
