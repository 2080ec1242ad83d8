namespace Brickfire.Game.Catalogue;

/// <summary>A price or a reward: an amount of one currency.</summary>
public sealed class Currency
{
    public CurrencyType type;
    public int amount;

    public Currency() { }

    public Currency(CurrencyType type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }
}
