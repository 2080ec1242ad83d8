/*
 * Checks how the offers rotate, what they cost and what their screen shows, frame by frame. A test
 * first puts the balance, the stored index and the end of the running offer in place, then opens
 * the screen and runs a frame, in which the manager reads that state and moves on if the time is
 * up. Time passes only when a test moves the clock, so the time left can be compared exactly. The
 * index and the timer live in storage, which is why they can be set before the scene exists and
 * read back after a restart.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Offers;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.Offers;

public class OffersManagerTests : OffersFixture
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    // The shown price is the one paid: rounded up, never the nearer amount below it.
    [Theory]
    [InlineData(101, 0.3f, CurrencyType.GOLD, "Discount 30%", "Buy for 71", 71)]
    [InlineData(100, 0.298f, CurrencyType.GOLD, "Discount 30%", "Buy for 71", 71)]
    [InlineData(100, 0.3f, CurrencyType.GOLD, "Discount 30%", "Buy for 70", 70)]
    [InlineData(80, 0.15f, CurrencyType.DIAMOND, "Discount 15%", "Buy for 68", 68)]
    [InlineData(3000, 0.2f, CurrencyType.GOLD, "Discount 20%", "Buy for 2400", 2400)]
    public void TheScreenShowsThePriceThatIsPaid(int price, float discount, CurrencyType currency, string discountText, string buyText, int paid)
    {
        CurrencyManager.SetCurrency(currency, 5000);
        // A running timer keeps the first offer in place; with one that had run out, the first
        // frame would already move on to the second.
        TimeManager.OfferReward.Time_SetNextOfferTime(Hour);
        Open(Offer("rifle", price, discount, currency: currency), Offer("helmet"));
        Frames(1);

        // 101 less 30% is 70.7 and 100 less 29.8% is 70.2, so both cost 71, while the caption
        // rounds 29.8 to a whole 30%.
        Assert.Equal(("Get Item rifle", discountText, buyText), (View.titleText!.Text, View.discountText!.Text, View.buyText!.Text));
        Assert.Equal((currency, paid), (View.currency!.type, View.currency.amount));
        // The icons stand in the order of the currency enum, and just the one of the offer's
        // currency is active.
        Assert.Equal(Enum.GetValues<CurrencyType>().Select(t => t == currency), View.currencyList.Select(i => i!.GameObject.ActiveSelf));

        PressBuy();
        Assert.Equal(5000 - paid, CurrencyManager.GetCurrency(currency));
        Assert.True(PurchaseManager.IsPurchased("rifle"));
        // The event carries the offer's id, not the id of the item bought.
        Assert.Equal(["offer_rifle"], OfferPurchaseEvents());
        Assert.Equal("ui/purchase", AudioManager.Instance.soundAudioSource!.Clip!.Name);
    }

    [Fact]
    public void TheBuyButtonFollowsTheBalanceWithinAFrame()
    {
        // One short of the price of 71, so adding a single gold later crosses the limit and
        // removing it crosses back.
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 70);
        TimeManager.OfferReward.Time_SetNextOfferTime(Hour);
        Open(Offer("rifle", 101, 0.3f));
        Frames(1);
        Assert.False(View.buyButton!.Interactable);
        PressBuy();
        Assert.Equal(70, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        CurrencyManager.AddCurrency(CurrencyType.GOLD, 1);
        Frames(1);
        Assert.True(View.buyButton.Interactable);

        CurrencyManager.RemoveCurrency(CurrencyType.GOLD, 1);
        Frames(1);
        Assert.False(View.buyButton.Interactable);
        Assert.Empty(OfferPurchaseEvents());
    }

    [Fact]
    public void AnOwnedItemsOfferCannotBeBoughtAndWaitsDisabledForItsTime()
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1000);
        PurchaseManager.AddPurchase("rifle");
        TimeManager.OfferReward.Time_SetNextOfferTime(Hour);
        Open(Offer("rifle"), Offer("helmet", hours: 2));
        Frames(1);
        Assert.False(View.buyButton!.Interactable);

        // Even a click that gets through pays nothing and keeps the offer.
        View.buyButton.OnClick.Invoke();
        // Several frames, since a purchase moves the offer on in a later frame and a wrong one
        // would not show at once.
        Frames(3);
        Assert.Equal((1000, 0, "Get Item rifle"), (CurrencyManager.GetCurrency(CurrencyType.GOLD), StoredIndex, View.titleText!.Text));
        Assert.False(View.buyButton.Interactable);
        Assert.Empty(OfferPurchaseEvents());

        // Ownership does not skip an offer; only the end of its hour brings the next one.
        Clock += Hour + TimeSpan.FromSeconds(1);
        Frames(1);
        Assert.Equal((1, "Get Item helmet"), (StoredIndex, View.titleText.Text));
        Assert.True(View.buyButton.Interactable);
    }

    [Fact]
    public void ANewInstallMovesToTheSecondOfferOnTheFirstFrameAndStartsItsTime()
    {
        // A first launch leaves the offer timer already run out, so the first frame rotates from
        // index 0 to 1.
        TimeManager.Initialize(isFirstLaunch: true);
        Open(Offer("rifle", hours: 6), Offer("helmet", hours: 4), Offer("vest", hours: 5));
        Frames(1);

        Assert.Equal((1, "Get Item helmet"), (StoredIndex, View.titleText!.Text));
        Assert.Equal(TimeSpan.FromHours(4), TimeLeft);
        Assert.Equal("04:00:00", View.timeText!.Text);
        // The rotation started a new four hours, so further frames must not rotate again.
        Frames(5);
        Assert.Equal(1, StoredIndex);
    }

    [Fact]
    public void BuyingRotatesToTheNextOfferOnTheNextFrameWithTheNextOffersTime()
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1000);
        // Ten minutes remain, so the rotation below can come only from the purchase.
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromMinutes(10));
        Open(Offer("rifle", hours: 6), Offer("helmet", hours: 4));
        Frames(1);

        PressBuy();
        // The purchase itself leaves the index alone. Until the next frame the old offer stays on
        // screen, disabled because its item is now owned.
        Assert.Equal((0, "Get Item rifle"), (StoredIndex, View.titleText!.Text));
        Assert.False(View.buyButton!.Interactable);

        Frames(1);
        Assert.Equal((1, "Get Item helmet"), (StoredIndex, View.titleText.Text));
        Assert.Equal(TimeSpan.FromHours(4), TimeLeft);
        Assert.True(View.buyButton.Interactable);
        Frames(3);
        Assert.Equal(1, StoredIndex);
    }

    [Fact]
    public void AListOfOneOfferRotatesToItself()
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1000);
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromMinutes(10));
        Open(Offer("rifle", hours: 3));
        Frames(1);

        PressBuy();
        Frames(1);
        // The index after 0 wraps back to 0 in a list of one. The offer still gets its full three
        // hours, but its item is owned and the button stays disabled.
        Assert.Equal((0, "Get Item rifle"), (StoredIndex, View.titleText!.Text));
        Assert.Equal(TimeSpan.FromHours(3), TimeLeft);
        Assert.False(View.buyButton!.Interactable);

        Clock += TimeSpan.FromHours(3) + TimeSpan.FromSeconds(1);
        Frames(1);
        Assert.Equal((0, TimeSpan.FromHours(3)), (StoredIndex, TimeLeft));
    }

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(5, 3, 4)]
    [InlineData(5, 4, 0)]
    [InlineData(2, 1, 0)]
    public void WhenTheTimeIsUpTheNextOfferTakesItsPlaceWithItsOwnTime(int count, int current, int next)
    {
        // Stored before the scene is built, so the offers open on this index.
        CacheUtil.Set(OffersManager.OfferIndexKey, current);
        TimeManager.OfferReward.Time_SetNextOfferTime(Hour);
        // Offer i lasts i + 1 hours, so the time left tells which offer was started: moving from 3
        // to 4 gives 5 hours, and wrapping from 4 to 0 gives 1 hour.
        Open(Enumerable.Range(0, count).Select(i => Offer("item" + i, hours: i + 1)).ToArray());
        Frames(1);
        Assert.Equal(current, StoredIndex);

        // Exactly the hour that was set: a timer with nothing left counts as up, without a second
        // more.
        Clock += Hour;
        Frames(1);
        Assert.Equal((next, TimeSpan.FromHours(next + 1)), (StoredIndex, TimeLeft));
        Assert.Equal("Get Item item" + next, View.titleText!.Text);
    }

    // A list made shorter by an update: the stored index points past its end.
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    public void AStoredIndexBeyondTheListStartsOverAtTheFirstOffer(int stored)
    {
        // With three offers the last valid index is 2, so 3 is the first one past the end, and -1
        // lies before the start.
        CacheUtil.Set(OffersManager.OfferIndexKey, stored);
        TimeManager.OfferReward.Time_SetNextOfferTime(Hour);
        Open(Offer("rifle"), Offer("helmet"), Offer("vest"));
        Frames(2);

        Assert.Equal((0, "Get Item rifle"), (StoredIndex, View.titleText!.Text));
        // One warning over two frames: the index is corrected once and not reported again in the
        // next frame.
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("starting over at the first"));
    }

    // A stored end far ahead (an edited store, or offers whose times were cut) would hold the offer for ever.
    [Theory]
    [InlineData(5)]
    [InlineData(24 * 365)]
    public void AnOfferNeverHasMoreTimeLeftThanItsOwnTime(int storedHours)
    {
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromHours(storedHours));
        Open(Offer("rifle", hours: 4), Offer("helmet"));
        Frames(1);

        // The offer is kept and only its time is cut: 5 stored hours, or a year of them, become
        // the 4 hours it was made with.
        Assert.Equal((0, TimeSpan.FromHours(4)), (StoredIndex, TimeLeft));
        Frames(1);
        Assert.Equal("04:00:00", View.timeText!.Text);
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("it starts again"));
    }

    [Fact]
    public void TheOfferAndItsTimeSurviveARestart()
    {
        // The run-out timer of a first launch moves the offers to index 1, so the restart has
        // something other than the default index to bring back.
        TimeManager.Initialize(isFirstLaunch: true);
        Open(Offer("rifle"), Offer("helmet", hours: 4), Offer("vest"));
        Frames(1);
        Clock += TimeSpan.FromMinutes(30);
        Restart();

        Open(Offer("rifle"), Offer("helmet", hours: 4), Offer("vest"));
        Frames(1);
        Assert.Equal((1, "Get Item helmet"), (StoredIndex, View.titleText!.Text));
        // The four hours go on from where they were and do not start again: 240 - 30 = 210
        // minutes.
        Assert.Equal(TimeSpan.FromMinutes(210), TimeLeft);
    }

    [Theory]
    [InlineData(6 * 3600, 0, "06:00:00")]
    [InlineData(6 * 3600, 90, "05:58:30")]
    [InlineData(3723, 0, "01:02:03")]
    [InlineData(4 * 3600, 4 * 3600 - 1, "00:00:01")]
    public void TheScreenShowsTheTimeLeft(int offerSeconds, int elapsedSeconds, string shown)
    {
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromSeconds(offerSeconds));
        // Twelve hours is longer than the times tested, so the limit to an offer's own time never
        // shortens them. For example, 3723 seconds is 3600 + 120 + 3, shown as 01:02:03.
        Open(Offer("rifle", hours: 12));
        Frames(1);
        Clock += TimeSpan.FromSeconds(elapsedSeconds);
        Frames(1);
        Assert.Equal(shown, View.timeText!.Text);
    }

    [Fact]
    public void ATimerJustRunOutReadsZeroNotANegativeTime()
    {
        TimeManager.OfferReward.Time_SetNextOfferTime(TimeSpan.FromSeconds(-75));
        // Opened without offers, so no rotation starts a new time and the caption has to deal with
        // the 75 seconds below zero itself.
        Open();
        Frames(1);
        Assert.Equal("00:00:00", View.timeText!.Text);
    }

    [Fact]
    public void TheScenesOffersAreLockedCatalogueItemsForSale()
    {
        var offers = OffersMenuBuilder.Offers().ToList();
        Assert.Equal(5, offers.Count);
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error);
        // The discounted price must stay above zero and below the item's own price, and the item
        // must be locked or there would be nothing to sell.
        Assert.All(offers, o => Assert.True(o.rewardItem.isLocked && o.Price.amount > 0 && o.Price.amount < o.rewardItem.currencyData.amount, o.id));
    }

    [Theory]
    [InlineData(-0.1f, 1)]
    [InlineData(1f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(0.2f, 0)]
    [InlineData(0.2f, 24)]
    public void AnOfferTakesOffLessThanThePriceForLessThanADay(float discount, int hours)
    {
        // Building the offer is what throws, so a bad one never reaches a scene. NaN needs its own
        // case because it compares false with both limits, and 0 and 24 hours are the first values
        // outside the allowed range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Offer("rifle", discount: discount, hours: hours));
    }
}
