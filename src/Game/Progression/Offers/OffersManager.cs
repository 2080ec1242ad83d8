using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Offers;

/// <summary>
/// The lobby's one discounted item at a time: the current offer runs until its time is up or it is
/// bought, then the next of the list takes its place. The index of the current offer and its timer
/// survive restarts.
/// </summary>
public sealed partial class OffersManager : SceneSingleton<OffersManager>
{
    public const string OfferIndexKey = "Offer Item Index Key";

    /// <summary>The offers in the order they take turns.</summary>
    public readonly List<Data> dataList = new();

    /// <summary>The view that shows the current offer.</summary>
    public OffersMenuUI? view;

    public bool isCreated;

    /// <summary>An offer was just bought: the next frame brings the next one.</summary>
    public bool isOfferBuyed;

    /// <summary>The current offer; an index stored beyond the list (a list made shorter) starts over at the first.</summary>
    public Data? CurrentData
    {
        get
        {
            if (dataList.Count == 0) return null;
            var index = CacheUtil.Get(OfferIndexKey, 0);
            if (index < 0 || index >= dataList.Count)
            {
                Log.Warning($"The stored offer {index} is not in the list of {dataList.Count}; starting over at the first");
                index = 0;
                CacheUtil.Set(OfferIndexKey, index);
            }
            return dataList[index];
        }
    }

    // Built under the lobby's main menu, so it starts once the timers are set up.
    protected override void Start() => Create();

    /// <summary>Shows the current offer, once until the next rotation.</summary>
    public void Create()
    {
        if (isCreated) return;
        if (CurrentData is not { } data || view == null)
        {
            Log.Warning("No offers to show: the list is empty or the view is missing");
            Enabled = false;
            return;
        }
        isCreated = true;
        Enabled = true;
        var item = data.rewardItem;
        var price = data.Price;
        view.Change(item.icon, OffersTexts.Get(item.GetTitle()), OffersTexts.Discount(data.discount), OffersTexts.BuyFor(price.amount),
            (int)price.type, price, () => Buy(data));
    }

    protected override void Update()
    {
        if (CurrentData is not { } data || view == null) return;
        // Due at zero time left, so a new install, whose timer is set to now, moves on at its first frame.
        var left = TimeManager.OfferReward.Time_Difference();
        if (isOfferBuyed || left <= TimeSpan.Zero)
        {
            Rotate();
            data = CurrentData!;
        }
        else if (left > data.offerTime.ToTimeSpan())
        {
            // A stored end beyond the offer's own time (an edited store, a list whose times were cut) would hold it for ever.
            Log.Warning($"The offer {data.id} had {left} left, more than its {data.offerTime.ToTimeSpan()}; it starts again");
            TimeManager.OfferReward.Time_SetNextOfferTime(data.offerTime.ToTimeSpan());
        }
        if (view.buyButton != null)
            view.buyButton.Interactable = !data.rewardItem.IsPurchased() && CurrencyManager.CanBuy(data.Price);
    }

    private void Rotate()
    {
        isOfferBuyed = false;
        var next = (CacheUtil.Get(OfferIndexKey, 0) + 1) % dataList.Count;
        CacheUtil.Set(OfferIndexKey, next);
        TimeManager.OfferReward.Time_SetNextOfferTime(dataList[next].offerTime.ToTimeSpan());
        isCreated = false;
        Create();
    }

    // An owned item, or too little money, buys nothing and leaves the offer where it is.
    private void Buy(Data data)
    {
        if (!data.rewardItem.Buy(data.AmountMul)) return;
        MatchServices.Game.SavePreferences();
        AnalyticsManager.LogEvent(GameServiceId.event_purchase_offer, "offer", data.id);
        AudioManager.Instance.PlayButtonSound(ButtonType.buyButton);
        if (view?.buyButton != null) view.buyButton.Interactable = false;
        isOfferBuyed = true;
    }
}
