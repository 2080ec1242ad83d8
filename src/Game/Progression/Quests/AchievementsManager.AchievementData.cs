/*
 * Ties a goal to one lifetime statistic, read from PlayerManager at each call, so progress is not
 * stored here. The only thing kept is the reward-taken mark, under a key hashed from the
 * description. The base class divides GetCurrentValue by valueToReach for the progress, and
 * Complete sets the mark before reporting the unlock.
 */
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Progression.Quests;

public sealed partial class AchievementsManager
{
    /// <summary>A lifetime goal on one profile statistic; taking it also unlocks its game-services achievement, if it names one.</summary>
    public sealed class AchievementData : GoalData
    {
        public const string CompletedKeyPrefix = "Completed Achievement Data Key";

        public enum Target
        {
            kill = 0,
            levelUp = 1,
            /// <summary>
            /// Measured by GetMaxMoneyAmount, not by a current balance.
            /// </summary>
            money = 2,
            win = 3,
        }

        /// <summary>The game-services achievement it unlocks; empty for none.</summary>
        public string achievement_string = "";
        public Target target;

        public AchievementData() { }

        public AchievementData(string achievement_string, string description, Target target, int valueToReach)
        {
            this.achievement_string = achievement_string;
            this.description = description;
            this.target = target;
            this.valueToReach = valueToReach;
        }

        public int AchievementId => Id;

        /// <summary>
        /// Rewording a description changes this key, so a reward already taken would read as
        /// untaken.
        /// </summary>
        protected override string CompletedKey => DescriptionHash.Key(CompletedKeyPrefix, description ?? "");

        /// <summary>The statistic itself: achievements never start over.</summary>
        public override int GetCurrentValue() => target switch
        {
            Target.kill => PlayerManager.GetKillsCount(),
            Target.levelUp => PlayerManager.GetLevel(),
            Target.money => PlayerManager.GetMaxMoneyAmount(),
            Target.win => PlayerManager.GetTotalWins(),
            _ => 0,
        };

        public override void Complete()
        {
            // Sets the mark first; an achievement with an empty id is still marked but reports
            // nothing.
            base.Complete();
            if (!string.IsNullOrEmpty(achievement_string)) AchievementReport.Unlock(achievement_string);
        }
    }
}
