/*
 * Checks the order in which a purchase reaches the disk: the payment is saved first, the owned
 * item after it. The test replaces the preference-saving hook with one that notes whether the
 * purchases file exists yet, buys the rifle at full or half price, then drops the memory copies
 * and reads both stores back.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Tests.Progression;

/// <summary>A purchase as a process killed right after it would find it on disk.</summary>
public sealed class PurchaseOnDiskTests : EconomyFixture
{
    private static GameItemData Rifle => GameDataBase.Instance.GetWeaponData("assault_rifle")!;

    // As after kill -9: the memory copies are gone and only what reached the disk is read.
    private static void Killed()
    {
        Prefs.Reload();
        CacheUtil.Clear();
        PurchaseManager.Clear();
        SaveManager.LoadGamePurchases();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePriceIsOnDiskBeforeTheOwnedItemAndBothAfterThePurchase(bool asOffer)
    {
        var price = asOffer ? Rifle.GetCurrency(0.5f) : Rifle.currencyData;
        // Five more than the price, so a remainder of 5 proves that it was taken exactly once.
        CurrencyManager.SetCurrency(price.type, price.amount + 5);
        Prefs.Save();
        var ownedOnDiskAtSave = new List<bool>();
        Services.SavePreferences = () =>
        {
            ownedOnDiskAtSave.Add(File.Exists(SaveManager.FilePath));
            Prefs.Save();
        };

        var bought = asOffer ? Rifle.Buy(0.5f) : BuyAtFullPrice();

        Assert.True(bought);
        // Exactly one save took place, and the purchases file did not exist at that moment.
        Assert.False(Assert.Single(ownedOnDiskAtSave));
        Killed();
        Assert.True(Rifle.IsPurchased());
        Assert.Equal(5, CurrencyManager.GetCurrency(price.type));
    }

    /// <summary>
    /// The full-price Buy answers through a callback. Returning the flag straight away relies on
    /// the callback running before Buy returns.
    /// </summary>
    private static bool BuyAtFullPrice()
    {
        var bought = false;
        Rifle.Buy((ok, _) => bought = ok);
        return bought;
    }
}
