using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Progression.Currencies;

/// <summary>How an item of the arsenal is bought: the balance pays, the profile saves, then the item is owned.</summary>
public static class ItemBuying
{
    /// <summary>Whether the balance covers the full price.</summary>
    public static bool CanBuy(this GameItemData item) => CurrencyManager.CanBuy(item.currencyData);

    /// <summary>
    /// Buys at the full price: the balance is checked and the price taken in one step, then the item
    /// is owned; callback(bought, id). Too little money, or an item already owned, changes nothing.
    /// </summary>
    public static void Buy(this GameItemData item, Action<bool, string>? callback) =>
        callback?.Invoke(Pay(item, item.currencyData), item.id);

    /// <summary>Buys at the price scaled by amountMul (rounded up), as an offer sells it; true when bought.</summary>
    public static bool Buy(this GameItemData item, float amountMul) => Pay(item, item.GetCurrency(amountMul));

    private static bool Pay(GameItemData item, Currency price)
    {
        if (item.IsPurchased())
        {
            Log.Warning($"{item.id} is owned already; nothing is paid");
            return false;
        }
        if (!CurrencyManager.Buy(price))
        {
            Log.Warning($"Not enough {price.type} for {item.id}: it costs {price.amount}");
            return false;
        }
        // The price reaches the disk before the item does: a kill between the two can cost the
        // player the item, never leave it owned with the gold kept.
        MatchServices.Game.SavePreferences();
        item.SetAsBuyed();
        return true;
    }
}
