using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Rewards;

public sealed partial class DailyRewardManager
{
    /// <summary>One day of the sequence: its number (1 for the first) and what it pays.</summary>
    public sealed class Data
    {
        public int day;
        public CurrencyType currencyType;
        public int rewardValue;

        public Data() { }

        public Data(int day, CurrencyType currencyType, int rewardValue)
        {
            this.day = day;
            this.currencyType = currencyType;
            this.rewardValue = rewardValue;
        }
    }
}
