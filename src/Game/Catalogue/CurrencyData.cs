namespace Brickfire.Game.Catalogue;

public sealed class CurrencyData
{
    public CurrencyType type;

    /// <summary>The balance of a new player.</summary>
    public int initAmount;

    /// <summary>Texture name under content/textures.</summary>
    public string icon = "";

    internal void Validate(ContentChecker check, string path)
    {
        check.Defined(type, $"{path}.type");
        check.NotNegative(initAmount, $"{path}.initAmount");
        check.Text(icon, $"{path}.icon");
    }
}
