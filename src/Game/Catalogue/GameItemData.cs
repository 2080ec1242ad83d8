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
