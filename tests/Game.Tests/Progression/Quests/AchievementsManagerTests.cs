/*
 * Covers achievements, which measure lifetime statistics against a goal and pay a reward once.
 * Each test builds a lobby from a list of achievements, changes the currency or profile
 * statistics, lets frames run and reads the rows as progress text, takable and taken. What was
 * reported is checked in the events file that analytics writes under the data path, so analytics
 * is reset before and after each test.
 */
using System.Text.Json;
using Brickfire.Engine.AppLife;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Services.Analytics;
using Target = Brickfire.Game.Progression.Quests.AchievementsManager.AchievementData.Target;

namespace Brickfire.Game.Tests.Progression.Quests;

public class AchievementsManagerTests : QuestsFixture, IDisposable
{
    public AchievementsManagerTests() => AnalyticsManager.Reset();

    private static AchievementsManager.Data Achievement(string id, string description, Target target, int valueToReach, Currency reward) =>
        new(new AchievementsManager.AchievementData(id, description, target, valueToReach), reward);

    private static AchievementsEntry OnlyRow(QuestsBuilder.Screens lobby) => Assert.Single(Rows(lobby.Achievements.view!));

    // The achievements the analytics heard of.
    private static string[] Reported()
    {
        // The file holds one JSON object per line. It may not exist when nothing has been written,
        // which counts as no reports.
        var path = Path.Combine(App.DataPath, AnalyticsManager.FolderName, AnalyticsManager.EventsFileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == AchievementReport.EventName)
            .Select(e => e.GetProperty("value").GetString()!).ToArray();
    }

    /// <summary>
    /// An empty id stands for an achievement without a name to report: it pays like the other but
    /// leaves no event.
    /// </summary>
    [Theory]
    [InlineData(GameServiceId.achievement_professional)]
    [InlineData("")]
    public async Task AGoldAchievementTurnsTakableWhileTheScreenIsOpenAndReportsOnlyWhenItNamesOne(string id)
    {
        await AnalyticsManager.Initialize();
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 900);
        // A function rather than a list, so the second lobby gets new data objects and can know of
        // the completion only from what was stored.
        List<AchievementsManager.Data> Gold() => [Achievement(id, "Hold 1000 gold", Target.money, 1000, new Currency(CurrencyType.DIAMOND, 5))];
        var row = OnlyRow(Lobby(achievements: Gold()));
        Assert.Equal(("900/1000", false, false), Shown(row));
        // 900 of 1000 leaves the button disabled, so this press must change nothing.
        Press(row);
        Frames(5);
        Assert.Equal(("900/1000", false, false), Shown(row));

        // 900 + 100 reaches the goal exactly, which is enough; the open row picks it up within one
        // frame.
        CurrencyManager.AddCurrency(CurrencyType.GOLD, 100);
        Frames(1);
        Assert.Equal(("1000/1000", true, false), Shown(row));

        var diamonds = CurrencyManager.GetCurrency(CurrencyType.DIAMOND);
        Press(row);
        // The first press disables the button, so the second pays nothing and the gain stays at 5
        // diamonds.
        Press(row);
        Assert.Equal(diamonds + 5, CurrencyManager.GetCurrency(CurrencyType.DIAMOND));
        Assert.Equal(("Completed!", false, true), Shown(row));
        Assert.Equal(id.Length > 0 ? [id] : [], Reported());
        Assert.Equal(("Completed!", false, true), Shown(OnlyRow(Lobby(achievements: Gold()))));
    }

    [Fact]
    public void AchievementsCountTheLifetimeStatisticsAndNeverStartOver()
    {
        List<AchievementsManager.Data> List() =>
        [
            Achievement("", "Kill 10 enemies", Target.kill, 10, new Currency(CurrencyType.GOLD, 150)),
            Achievement("", "Reach level 5", Target.levelUp, 5, new Currency(CurrencyType.GOLD, 250)),
            Achievement("", "Win 5 matches", Target.win, 5, new Currency(CurrencyType.KEYS, 2)),
            Achievement("", "Visit the lobby", Target.kill, 0, new Currency(CurrencyType.KEYS, 1)),
        ];
        PlayerManager.SetKillsCount(12);
        PlayerManager.SetLevel(3);
        PlayerManager.AddDeathmatchWins(2);
        PlayerManager.AddTeammatchWins(1);
        var lobby = Lobby(achievements: List());
        // Three days would start daily quests over; achievements must keep their counts.
        Clock = Clock.AddDays(3);
        Frames(2);

        // The count is not cut off at the goal, hence 12/10. Wins are summed over the modes, 2 + 1
        // = 3, and a goal of 0 is reached from the start.
        Assert.Equal(new[] { ("12/10", true, false), ("3/5", false, false), ("3/5", false, false), ("12/0", true, false) },
            Rows(lobby.Achievements.view!).Select(Shown));
    }

    public new void Dispose()
    {
        AnalyticsManager.Reset();
        base.Dispose();
    }
}
