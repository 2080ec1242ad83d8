using Brickfire.Game.Persistence.Purchases;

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

    /// <summary>Adds the item to the owned list (once) and writes the owned-item file.</summary>
    public void SetAsBuyed()
    {
        if (PurchaseManager.AddPurchase(id)) SaveManager.SaveGamePurchases();
    }

    /// <summary>Raised when the arsenal selects an item, so the lobby character can show it.</summary>
    public static event Action<GameItemData>? SelectedInArsenal;

    public void SelectInArsenalItem() => SelectedInArsenal?.Invoke(this);

    /// <summary>The price scaled by a discount factor, rounded up to a whole amount; nothing is paid.</summary>
    public Currency GetCurrency(float amountMul) =>
        new(currencyData.type, (int)MathF.Ceiling(currencyData.amount * amountMul));

    internal void ValidateItem(ContentChecker check, string path)
    {
        ValidateBase(check, path);
        check.Present(currencyData, $"{path}.currencyData");
        check.Defined(currencyData.type, $"{path}.currencyData.type");
        check.NotNegative(currencyData.amount, $"{path}.currencyData.amount");
    }
}
