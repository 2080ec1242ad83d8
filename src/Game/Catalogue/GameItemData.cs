using Brickfire.Engine.Logging;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Catalogue;

/// <summary>An item of the arsenal: listed or hidden, free or locked behind a price.</summary>
public abstract class GameItemData : BaseItemData
{
    /// <summary>Not listed in the arsenal.</summary>
    public bool isHidden;

    /// <summary>Cannot be used until owned.</summary>
    public bool isLocked;

    /// <summary>The price.</summary>
    public Currency currencyData = new();

    public virtual string GetTitle() => title;

    /// <summary>The stat lines the arsenal shows beside its labels.</summary>
    public abstract string GetDescription();

    /// <summary>Whether the owned-item list holds this item.</summary>
    public bool IsPurchased() => PurchaseManager.IsPurchased(id);

    /// <summary>Usable: free of a lock, or owned.</summary>
    public bool IsUnlock() => !isLocked || IsPurchased();

    /// <summary>Whether the balance covers the full price.</summary>
    public bool CanBuy() => CurrencyManager.CanBuy(currencyData);

    /// <summary>Adds the item to the owned list (once) and writes the owned-item file.</summary>
    public void SetAsBuyed()
    {
        if (PurchaseManager.AddPurchase(id)) SaveManager.SaveGamePurchases();
    }

    /// <summary>
    /// Buys at the full price: the balance is checked and the price taken in one step, then the item
    /// is owned; callback(bought, id). Too little money, or an item already owned, changes nothing.
    /// </summary>
    public virtual void Buy(Action<bool, string>? callback) => callback?.Invoke(Pay(currencyData), id);

    /// <summary>Buys at the price scaled by amountMul (rounded up), as an offer sells it; true when bought.</summary>
    public bool Buy(float amountMul) => Pay(GetCurrency(amountMul));

    /// <summary>Stores this item as the equipped one of its slot.</summary>
    public abstract void Equip();

    /// <summary>Whether its slot holds this item.</summary>
    public abstract bool IsEquipped();

    /// <summary>Raised when the arsenal selects an item, so the lobby character can show it.</summary>
    public static event Action<GameItemData>? SelectedInArsenal;

    public void SelectInArsenalItem() => SelectedInArsenal?.Invoke(this);

    /// <summary>The price scaled by a discount factor, rounded up to a whole amount; nothing is paid.</summary>
    public Currency GetCurrency(float amountMul) =>
        new(currencyData.type, (int)MathF.Ceiling(currencyData.amount * amountMul));

    private bool Pay(Currency price)
    {
        if (IsPurchased())
        {
            Log.Warning($"{id} is owned already; nothing is paid");
            return false;
        }
        if (!CurrencyManager.Buy(price))
        {
            Log.Warning($"Not enough {price.type} for {id}: it costs {price.amount}");
            return false;
        }
        // The price reaches the disk before the item does: a kill between the two can cost the
        // player the item, never leave it owned with the gold kept.
        MatchServices.Game.SavePreferences();
        SetAsBuyed();
        return true;
    }

    internal void ValidateItem(ContentChecker check, string path)
    {
        ValidateBase(check, path);
        check.Present(currencyData, $"{path}.currencyData");
        check.Defined(currencyData.type, $"{path}.currencyData.type");
        check.NotNegative(currencyData.amount, $"{path}.currencyData.amount");
    }
}
