using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Progression.Quests;

public sealed partial class QuestManager
{
    /// <summary>A daily goal: how far one profile statistic has come since the quests last started over.</summary>
    public sealed class QuestData : GoalData
    {
        public const string ProgressKeyPrefix = "Progress Quest Data Key";
        public const string CompletedKeyPrefix = "Completed Quest Data Key";

        public enum Target
        {
            kill = 0,
            game = 1,
            win = 2,
            levelUp = 3,
        }

        public Target target;

        private bool _missingLogged;

        public QuestData() { }

        public QuestData(string description, Target target, int valueToReach)
        {
            this.description = description;
            this.target = target;
            this.valueToReach = valueToReach;
        }

        public int QuestId => Id;

        /// <summary>The key of the statistic's value when the quest last started over.</summary>
        public string ProgressKey => DescriptionHash.Key(ProgressKeyPrefix, description ?? "");

        protected override string CompletedKey => DescriptionHash.Key(CompletedKeyPrefix, description ?? "");

        /// <summary>The statistic the quest counts, now.</summary>
        public int GetStatistic() => target switch
        {
            Target.kill => PlayerManager.GetKillsCount(),
            Target.game => PlayerManager.GetTotalGamesCount(),
            Target.win => PlayerManager.GetTotalWins(),
            Target.levelUp => PlayerManager.GetLevel(),
            _ => 0,
        };

        /// <summary>The statistic now less its value when the quest last started over; 0 before the first start-over.</summary>
        public override int GetCurrentValue()
        {
            var now = GetStatistic();
            return now - Baseline(now);
        }

        /// <summary>Starts the quest over: it counts from the statistic now and its reward may be taken again.</summary>
        public void ResetProgress()
        {
            CacheUtil.Set(ProgressKey, GetStatistic());
            CacheUtil.Set(CompletedKey, 0);
        }

        // Missing before the first start-over: counted from now without storing it, so the quest
        // shows 0 until it starts over. A value that is not a count the statistic has passed (edited
        // or left from another profile) starts the quest over from now, once.
        private int Baseline(int now)
        {
            var key = ProgressKey;
            if (!Prefs.HasKey(key))
            {
                if (!_missingLogged) Log.Info($"Quest \"{description}\" has no saved progress yet: it counts from its next start-over");
                _missingLogged = true;
                return now;
            }
            var stored = CacheUtil.Get(key, int.MinValue);
            if (stored >= 0 && stored <= now) return stored;
            var shown = stored == int.MinValue ? "not a number" : stored.ToString(CultureInfo.InvariantCulture);
            Log.Warning($"Quest \"{description}\" had damaged saved progress ({shown}): it starts over from {now.ToString(CultureInfo.InvariantCulture)}");
            CacheUtil.Set(key, now);
            return now;
        }
    }
}
