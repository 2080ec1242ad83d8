using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus;

namespace Brickfire.Game.Progression.Currencies;

/// <summary>An amount of a currency in words, as rewards name it: "50 gold", "1 diamond", "3 diamonds", "1 key".</summary>
public static class CurrencyAmountText
{
    public static readonly CountedText Gold = new("{0} gold", "{0} gold");
    public static readonly CountedText Diamonds = new("{0} diamond", "{0} diamonds");
    public static readonly CountedText Keys = new("{0} key", "{0} keys");

    public static string Of(Currency currency) => TextOf(currency.type).For(currency.amount);

    public static CountedText TextOf(CurrencyType type) => type switch
    {
        CurrencyType.GOLD => Gold,
        CurrencyType.DIAMOND => Diamonds,
        _ => Keys,
    };
}
