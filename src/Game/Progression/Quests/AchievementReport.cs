using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// Where an unlocked achievement is reported. The game has no game-services platform, so the unlock
/// goes to the analytics as an event of its own.
/// </summary>
public static class AchievementReport
{
    public const string EventName = "achievement_unlock";
    public const string ParameterName = "achievement";

    public static void Unlock(string achievementId) => AnalyticsManager.LogEvent(EventName, ParameterName, achievementId);
}
