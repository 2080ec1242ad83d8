/*
 * Supplies the goal lists that QuestsBuilder.Build hands to the two managers. Quests and
 * Achievements are written as tables, and two private helpers turn each line into a goal paired
 * with a Currency. A quest's description is used as written, while an achievement's is a format
 * string that takes its target number. Each call makes new lists and new goals, so changing one
 * result does not touch the next.
 */
using System.Globalization;
using Brickfire.Game.Catalogue;
using QuestTarget = Brickfire.Game.Progression.Quests.QuestManager.QuestData.Target;
using AchievementTarget = Brickfire.Game.Progression.Quests.AchievementsManager.AchievementData.Target;

namespace Brickfire.Game.Progression.Quests;

/// <summary>The lobby's daily quests and lifetime achievements with their rewards.</summary>
public static class QuestsConfiguration
{
    /// <summary>
    /// A quest's save keys are made from its description, so rewording one gives it new keys and
    /// its stored progress is no longer read; two quests with equal descriptions would share
    /// progress. Targets count from the last start-over, not from zero: if the level was 7 then,
    /// "Level up" is reached at level 8, as 8 - 7 = 1.
    /// </summary>
    public static List<QuestManager.Data> Quests() =>
    [
        Quest("Kill 10 enemies", QuestTarget.kill, 10, CurrencyType.GOLD, 100),
        Quest("Play 3 games", QuestTarget.game, 3, CurrencyType.KEYS, 1),
        Quest("Win 2 matches", QuestTarget.win, 2, CurrencyType.DIAMOND, 5),
        Quest("Level up", QuestTarget.levelUp, 1, CurrencyType.GOLD, 150),
    ];

    /// <summary>The milestones the game-services achievements name, and one of the game's own beyond them.</summary>
    public static List<AchievementsManager.Data> Achievements() =>
    [
        Achievement(GameServiceId.achievement_initiate, "Kill {0} enemy", AchievementTarget.kill, 1, CurrencyType.GOLD, 50),
        Achievement(GameServiceId.achievement_cleaner, "Kill {0} enemies", AchievementTarget.kill, 10, CurrencyType.GOLD, 150),
        Achievement(GameServiceId.achievement_killer, "Kill {0} enemies", AchievementTarget.kill, 50, CurrencyType.GOLD, 400),
        Achievement(GameServiceId.achievement_crusher, "Kill {0} enemies", AchievementTarget.kill, 100, CurrencyType.DIAMOND, 10),
        Achievement(GameServiceId.achievement_berserk, "Kill {0} enemies", AchievementTarget.kill, 250, CurrencyType.DIAMOND, 25),
        Achievement(GameServiceId.achievement_recruit, "Reach level {0}", AchievementTarget.levelUp, 1, CurrencyType.GOLD, 50),
        Achievement(GameServiceId.achievement_sergeant, "Reach level {0}", AchievementTarget.levelUp, 5, CurrencyType.GOLD, 250),
        Achievement(GameServiceId.achievement_lieutenant, "Reach level {0}", AchievementTarget.levelUp, 10, CurrencyType.KEYS, 2),
        Achievement(GameServiceId.achievement_colonel, "Reach level {0}", AchievementTarget.levelUp, 25, CurrencyType.DIAMOND, 20),
        Achievement(GameServiceId.achievement_general, "Reach level {0}", AchievementTarget.levelUp, 50, CurrencyType.DIAMOND, 50),
        Achievement(GameServiceId.achievement_newbie, "Hold {0} gold", AchievementTarget.money, 100, CurrencyType.KEYS, 1),
        Achievement(GameServiceId.achievement_amateur, "Hold {0} gold", AchievementTarget.money, 500, CurrencyType.DIAMOND, 3),
        Achievement(GameServiceId.achievement_professional, "Hold {0} gold", AchievementTarget.money, 1000, CurrencyType.DIAMOND, 5),
        Achievement(GameServiceId.achievement_master, "Hold {0} gold", AchievementTarget.money, 5000, CurrencyType.DIAMOND, 15),
        Achievement(GameServiceId.achievement_star, "Hold {0} gold", AchievementTarget.money, 10000, CurrencyType.DIAMOND, 30),
        Achievement(GameServiceId.achievement_fighter, "Win {0} match", AchievementTarget.win, 1, CurrencyType.GOLD, 100),
        Achievement(GameServiceId.achievement_warrior, "Win {0} matches", AchievementTarget.win, 5, CurrencyType.GOLD, 300),
        Achievement(GameServiceId.achievement_winner, "Win {0} matches", AchievementTarget.win, 10, CurrencyType.KEYS, 2),
        Achievement(GameServiceId.achievement_champion, "Win {0} matches", AchievementTarget.win, 25, CurrencyType.DIAMOND, 20),
        Achievement(GameServiceId.achievement_conqueror, "Win {0} matches", AchievementTarget.win, 50, CurrencyType.DIAMOND, 50),
        Achievement("", "Kill {0} enemies", AchievementTarget.kill, 1000, CurrencyType.DIAMOND, 100),
    ];

    /// <summary>
    /// The description is not formatted, so a number in it has to be kept equal to valueToReach by
    /// hand: "Win 2 matches" goes with 2, and its row counts up to 2/2.
    /// </summary>
    private static QuestManager.Data Quest(string description, QuestTarget target, int valueToReach, CurrencyType type, int amount) =>
        new(new QuestManager.QuestData(description, target, valueToReach), new Currency(type, amount));

    /// <summary>
    /// The target is written into the text here, so the two cannot differ: "Reach level {0}" with
    /// 25 becomes "Reach level 25". Singular or plural is still chosen by hand in the table, as in
    /// "Win {0} match" for 1. A stray brace in a description would make string.Format throw. The
    /// invariant culture keeps the text the same whatever the machine's language.
    /// </summary>
    private static AchievementsManager.Data Achievement(string id, string description, AchievementTarget target, int valueToReach,
        CurrencyType type, int amount) =>
        new(new AchievementsManager.AchievementData(id, string.Format(CultureInfo.InvariantCulture, description, valueToReach), target, valueToReach),
            new Currency(type, amount));
}
