using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Offers;

public sealed partial class OffersManager
{
    /// <summary>One offer: an item of the arsenal at a share off its price for a while.</summary>
    public sealed class Data
    {
        public readonly string id;
        public readonly string title;
        public readonly GameItemData rewardItem;

        /// <summary>The share taken off the price: 0.25 is 25 percent.</summary>
        public readonly float discount;

        public readonly OfferTime offerTime;

        /// <param name="discount">from 0 (full price) up to, not including, 1 (free)</param>
        /// <param name="offerTime">more than nothing and less than a day, the longest the timer text shows</param>
        public Data(string id, string title, GameItemData rewardItem, float discount, OfferTime offerTime)
        {
            ArgumentNullException.ThrowIfNull(rewardItem);
            if (!(discount >= 0f && discount < 1f))
                throw new ArgumentOutOfRangeException(nameof(discount), discount, "An offer takes off at least nothing and less than the whole price");
            var span = offerTime.ToTimeSpan();
            if (span <= TimeSpan.Zero || span >= TimeSpan.FromDays(1))
                throw new ArgumentOutOfRangeException(nameof(offerTime), span, "An offer lasts more than nothing and less than a day");
            this.id = id;
            this.title = title;
            this.rewardItem = rewardItem;
            this.discount = discount;
            this.offerTime = offerTime;
        }

        /// <summary>What the offer charges of the full price.</summary>
        public float AmountMul => 1f - discount;

        /// <summary>The discounted price, rounded up to a whole amount: what is shown and what is paid.</summary>
        public Currency Price => rewardItem.GetCurrency(AmountMul);
    }
}
