
/*
 * Supplies the shared goal list with its own part; AchievementsManager adds the rows through
 * CreateEntry.
 */
namespace Brickfire.Game.Progression.Quests;

/// <summary>The lifetime achievements screen.</summary>
public sealed class AchievementsMenuUI : GoalListViewUI<AchievementsEntry>
{
    public readonly GoalListPart achievementData = new();

    protected override GoalListPart Part => achievementData;
}
