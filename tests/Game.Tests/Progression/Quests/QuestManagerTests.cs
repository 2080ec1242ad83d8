/*
 * Covers daily quests, whose progress is a lifetime statistic minus a baseline stored when the
 * quests last started over. StartedOverAt sets up the usual state: a lobby on the first day, then
 * a day's step of the clock and one frame, in which the new baseline is written. Tests then raise
 * the statistics, build the lobby again and read or press its rows. The baseline and the completed
 * mark are kept in preferences under keys made from the quest's description.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Target = Brickfire.Game.Progression.Quests.QuestManager.QuestData.Target;

namespace Brickfire.Game.Tests.Progression.Quests;

public class QuestManagerTests : QuestsFixture
{
    private const string KillTen = "Kill 10 enemies";
    /// <summary>
    /// Built the same way as the quest's own key, so tests can read the stored baseline or damage
    /// it directly.
    /// </summary>
    private static readonly string KillTenProgressKey = DescriptionHash.Key(QuestManager.QuestData.ProgressKeyPrefix, KillTen);

    private static QuestManager.Data Quest(string description, Target target, int valueToReach, int gold = 100) =>
        new(new QuestManager.QuestData(description, target, valueToReach), new Currency(CurrencyType.GOLD, gold));

    private static List<QuestManager.Data> KillTenQuest() => [Quest(KillTen, Target.kill, 10)];

    private static QuestEntry OnlyRow(QuestsBuilder.Screens lobby) => Assert.Single(Rows(lobby.Quests.view!));

    // Installed yesterday with the given kills; today's first lobby starts the quests over.
    private void StartedOverAt(int kills, List<QuestManager.Data> quests)
    {
        PlayerManager.SetKillsCount(kills);
        // The lobby has to be open before the clock moves, because it is the frame after the move
        // that notices the new day and stores the baseline.
        Lobby(quests);
        Clock = Clock.AddDays(1);
        Frames(1);
    }

    [Fact]
    public void AQuestOfTenKillsStartedOverAtTwelveShowsThreeAtFifteenAndIsTakableAtTwentyTwo()
    {
        StartedOverAt(12, KillTenQuest());
        Assert.Equal(12, Prefs.GetInt(KillTenProgressKey));

        // 15 kills minus the baseline of 12 shows 3; seven more make 22 - 12 = 10, which meets the
        // goal.
        PlayerManager.AddKillsCount(3);
        Assert.Equal(("3/10", false, false), Shown(OnlyRow(Lobby(KillTenQuest()))));

        PlayerManager.AddKillsCount(7);
        var row = OnlyRow(Lobby(KillTenQuest()));
        Assert.Equal(("10/10", true, false), Shown(row));
        var gold = CurrencyManager.GetCurrency(CurrencyType.GOLD);
        Press(row);
        Assert.Equal(("Completed!", false, true), Shown(row));
        Assert.Equal(gold + 100, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        // The mark keeps the row taken after a rebuild, until the quests start over.
        Assert.Equal(("Completed!", false, true), Shown(OnlyRow(Lobby(KillTenQuest()))));
    }

    [Fact]
    public void ADisabledButtonCannotPayTwice()
    {
        StartedOverAt(12, KillTenQuest());
        PlayerManager.AddKillsCount(4);
        var gold = CurrencyManager.GetCurrency(CurrencyType.GOLD);
        // Progress is 16 - 12 = 4 of 10, so the button is disabled and the press pays nothing.
        Press(OnlyRow(Lobby(KillTenQuest())));
        Assert.Equal(gold, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        PlayerManager.AddKillsCount(6);
        var row = OnlyRow(Lobby(KillTenQuest()));
        Press(row);
        Press(row);
        // Calls the row directly, going round the disabled button: the row itself must refuse a
        // second payment too.
        row.Take();
        Press(OnlyRow(Lobby(KillTenQuest())));
        Assert.Equal(gold + 100, CurrencyManager.GetCurrency(CurrencyType.GOLD));
    }

    /// <summary>
    /// Until the quests first start over there is no baseline, and progress shows 0 however far the
    /// kills climb, here 5, 9 and 39.
    /// </summary>
    [Fact]
    public void OnTheFirstDayAQuestShowsNothingAfterEveryRestartAndStoresNoBaseline()
    {
        foreach (var kills in new[] { 5, 4, 30 })
        {
            PlayerManager.AddKillsCount(kills);
            Assert.Equal(("0/10", false, false), Shown(OnlyRow(Lobby(KillTenQuest()))));
            Restart();
        }
        Assert.False(Prefs.HasKey(KillTenProgressKey));
    }

    /// <summary>
    /// A goal of 0 is met by a progress of 0, so such a quest can be taken even on the first day,
    /// when others stand still.
    /// </summary>
    [Fact]
    public void AGoalOfNothingIsTakableAtOnce()
    {
        var row = OnlyRow(Lobby([Quest("Visit the lobby", Target.game, 0, gold: 40)]));
        Assert.Equal(("0/0", true, false), Shown(row));
        var gold = CurrencyManager.GetCurrency(CurrencyType.GOLD);
        Press(row);
        Assert.Equal(gold + 40, CurrencyManager.GetCurrency(CurrencyType.GOLD));
    }

    [Fact]
    public void TwoQuestsWithOneDescriptionShareTheirCompletedMark()
    {
        // Only the gold differs. The mark's key comes from the description, so taking the first
        // row marks the second as completed although its 50 gold was never paid.
        List<QuestManager.Data> Twins() => [Quest(KillTen, Target.kill, 10), Quest(KillTen, Target.kill, 10, gold: 50)];
        StartedOverAt(0, Twins());
        PlayerManager.AddKillsCount(10);
        Press(Rows(Lobby(Twins()).Quests.view!)[0]);

        Assert.All(Rows(Lobby(Twins()).Quests.view!), row => Assert.Equal(("Completed!", false, true), Shown(row)));
    }

    [Fact]
    public void ANewDayStartsEveryQuestOverAndRebuildsTheRowsWhileTheScreenIsOpen()
    {
        List<QuestManager.Data> Day() => [Quest(KillTen, Target.kill, 10), Quest("Play 3 games", Target.game, 3)];
        StartedOverAt(12, Day());
        PlayerManager.AddKillsCount(10);
        PlayerManager.AddTotalGamesCount(2);
        var lobby = Lobby(Day());
        Press(Rows(lobby.Quests.view!)[0]);
        var day3 = Clock.AddDays(1).Date;
        // One second past the next local midnight, with the screen still open and its first row
        // already taken.
        Clock = Local(day3.Year, day3.Month, day3.Day, 0, 0, 1);

        Frames(1);

        Assert.Equal(new[] { ("0/10", false, false), ("0/3", false, false) }, Rows(lobby.Quests.view!).Select(Shown));
        // The new baselines are the totals at the change of day: 12 + 10 = 22 kills and 2 games.
        Assert.Equal(22, Prefs.GetInt(KillTenProgressKey));
        Assert.Equal(2, Prefs.GetInt(Day()[1].questData.ProgressKey));
        Assert.False(Day()[0].questData.IsComplete());
        // The quest day has moved on as well; otherwise the next frame would start the quests over
        // again.
        Assert.False(TimeManager.Quest.IsNextDayReached());
        Frames(1);
        // Still two rows: a rebuild replaces the old ones and does not add to them.
        Assert.Equal(2, Rows(lobby.Quests.view!).Count);
    }

    // Saved progress that cannot be a count the statistic has passed: not a number, below zero, above the kills.
    [Theory]
    [InlineData("not a number", 0)]
    [InlineData(null, -5)]
    [InlineData(null, 99)]
    public void DamagedSavedProgressStartsTheQuestOverOnceWithOneWarning(string? text, int value)
    {
        StartedOverAt(12, KillTenQuest());
        if (text != null) Prefs.SetString(KillTenProgressKey, text);
        else Prefs.SetInt(KillTenProgressKey, value);
        Restart();
        // Counted after the restart, so the difference below covers just the reading of the
        // damaged value.
        var warnings = Warnings();

        Assert.Equal(("0/10", false, false), Shown(OnlyRow(Lobby(KillTenQuest()))));
        Frames(30);
        Lobby(KillTenQuest());
        Assert.Equal(warnings + 1, Warnings());
        // The repair stores the current total as the baseline, so neither the 30 frames nor the
        // second lobby warns again, and three more kills show as 15 - 12 = 3.
        Assert.Equal(12, Prefs.GetInt(KillTenProgressKey));

        PlayerManager.AddKillsCount(3);
        Assert.Equal(("3/10", false, false), Shown(OnlyRow(Lobby(KillTenQuest()))));
    }

    [Fact]
    public void AMissingQuestDayIsStartedAtNowWithOneWarningAndTheQuestsKeepRunning()
    {
        // Removes the stored start of the quest day; the restart then makes the game look for it
        // again.
        Prefs.DeleteKey(TimeManager.Quest.Key);
        Restart();
        Lobby(KillTenQuest());
        Frames(60);
        Assert.Equal(1, Warnings());

        Clock = Clock.AddDays(1);
        // Set before the frame that sees the new day, so 7 becomes the baseline. That it does
        // shows the replaced day runs out normally after one day.
        PlayerManager.SetKillsCount(7);
        Frames(1);
        Assert.Equal(7, Prefs.GetInt(KillTenProgressKey));
    }
}
