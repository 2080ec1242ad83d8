using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>One line of a box's reward table: a weapon or armour item, or else an amount of currency, with its weight.</summary>
public sealed class Reward
{
    /// <summary>A weight; the weights of a table need not add up to anything.</summary>
    public float probability;

    public GameItemData? arsenalReward;

    /// <summary>Paid when there is no item.</summary>
    public Currency currencyReward = new();

    public static Reward Item(GameItemData item, float probability) => new() { arsenalReward = item, probability = probability };

    public static Reward Money(CurrencyType type, int amount, float probability) =>
        new() { currencyReward = new Currency(type, amount), probability = probability };

    /// <summary>Can be drawn: it weighs something, and an item is not owned yet.</summary>
    public bool IsEligible() => probability > 0 && (arsenalReward == null || !arsenalReward.IsPurchased());

    /// <summary>Owns the item (the owned-item file is written) or pays the currency.</summary>
    public void ApplyReward()
    {
        if (arsenalReward != null) arsenalReward.SetAsBuyed();
        else CurrencyManager.AddCurrency(currencyReward.type, currencyReward.amount);
    }

    /// <summary>The item's title, or the amount in words ("50 gold", "1 key", "2 keys").</summary>
    public string GetValue() => arsenalReward != null ? arsenalReward.GetTitle() : CurrencyAmountText.Of(currencyReward);

    /// <summary>The picture the strip shows: the item's icon or the currency's.</summary>
    public string? Icon => arsenalReward != null ? arsenalReward.icon : CurrencyManager.GetCurrencyIcon(currencyReward.type);
}
