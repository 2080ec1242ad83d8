using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Rewards;

public sealed partial class TimeRewardManager
{
    /// <summary>One timed reward: how long after the day's start it is due, and what it pays.</summary>
    public sealed class Data
    {
        /// <summary>Hours, minutes and seconds.</summary>
        public int[] timeOfReward = [0, 0, 0];
        public TimeSpan timeSpan;
        public CurrencyType currencyType;
        public int rewardValue;

        public Data() { }

        public Data(int hours, int minutes, int seconds, CurrencyType currencyType, int rewardValue)
        {
            timeOfReward = [hours, minutes, seconds];
            this.currencyType = currencyType;
            this.rewardValue = rewardValue;
        }
    }
}
