namespace Brickfire.Game.Progression.Quests;

/// <summary>A row of the quest list.</summary>
public sealed class QuestEntry : GoalEntry;
