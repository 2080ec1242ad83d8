/*
 * Keys the currency list, which must hold an entry for each value.
 */
namespace Brickfire.Game.Catalogue;

public enum CurrencyType
{
    GOLD = 0,
    DIAMOND = 1,
    KEYS = 2,
}
