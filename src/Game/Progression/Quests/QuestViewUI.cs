
/*
 * Points the inherited row creation and clearing at the quest list's own container.
 */
namespace Brickfire.Game.Progression.Quests;

/// <summary>The daily quests screen.</summary>
public sealed class QuestViewUI : GoalListViewUI<QuestEntry>
{
    public readonly GoalListPart questData = new();

    protected override GoalListPart Part => questData;
}
