using System.Text.Json;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Offers;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Tests.Progression.Offers;

/// <summary>The offers and their screen in a scene of their own, over made-up items, with the analytics up.</summary>
public abstract class OffersFixture : EconomyFixture, IDisposable
{
    protected OffersFixture()
    {
        EngineLoop.Reset();
        AnalyticsManager.Reset();
        AnalyticsManager.Initialize().GetAwaiter().GetResult();
    }

    protected OffersManager Manager { get; private set; } = null!;

    protected OffersMenuUI View => Manager.view!;

    protected static int StoredIndex => CacheUtil.Get(OffersManager.OfferIndexKey, 0);

    protected static TimeSpan TimeLeft => TimeManager.OfferReward.Time_Difference();

    /// <summary>An offer over a locked weapon of its own with the given price.</summary>
    protected static OffersManager.Data Offer(string id, int price = 100, float discount = 0.25f, int hours = 1,
        CurrencyType currency = CurrencyType.GOLD)
    {
        var item = new WeaponData { id = id, title = "Item " + id, icon = "icons/carbine", isLocked = true, currencyData = new Currency(currency, price) };
        return new OffersManager.Data("offer_" + id, id + " offer", item, discount, new OfferTime(hours, 0, 0));
    }

    /// <summary>Builds the offers in a new scene and opens their screen; nothing runs until the first frame.</summary>
    protected void Open(params OffersManager.Data[] offers)
    {
        SceneManager.Register(0, "Lobby", _ => Manager = OffersMenuBuilder.Build(offers, UiObjects.CreateCanvas("Menu")));
        SceneManager.LoadScene(0);
        View.Show();
    }

    /// <summary>A press of the buy button as the pointer makes it: nothing happens while it is disabled.</summary>
    protected void PressBuy() => View.buyButton!.OnPointerClick(new PointerEvent(PointerEvent.MousePointerId));

    /// <summary>The ids of the offers bought, as the analytics recorded them.</summary>
    protected static string[] OfferPurchaseEvents()
    {
        var path = Path.Combine(App.DataPath, AnalyticsManager.FolderName, AnalyticsManager.EventsFileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == GameServiceId.event_purchase_offer)
            .Select(e => e.GetProperty("value").GetString()!).ToArray();
    }

    public new void Dispose()
    {
        EngineLoop.Reset();
        AnalyticsManager.Reset();
        base.Dispose();
    }
}
