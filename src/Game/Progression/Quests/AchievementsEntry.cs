namespace Brickfire.Game.Progression.Quests;

/// <summary>A row of the achievement list.</summary>
public sealed class AchievementsEntry : GoalEntry;
