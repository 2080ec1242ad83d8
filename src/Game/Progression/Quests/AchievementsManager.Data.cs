/*
 * Pairs an achievement with the currency paid for taking it; CreateEntries goes through a list of
 * these and hands each to CreateEntry to fill a row.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Quests;

public sealed partial class AchievementsManager
{
    /// <summary>One configured achievement and what taking it pays.</summary>
    public sealed class Data
    {
        public AchievementData achievementData = new();
        public Currency reward = new();

        public Data() { }

        public Data(AchievementData achievementData, Currency reward)
        {
            this.achievementData = achievementData;
            this.reward = reward;
        }
    }
}
