using System.Globalization;

namespace Brickfire.Game.Catalogue;

public sealed class ArmorData : GameItemData
{
    /// <summary>Template name of the piece worn on the character.</summary>
    public string model = "";

    /// <summary>The body part the piece covers.</summary>
    public BodyPartType type;

    /// <summary>Subtracted from the damage multiplier of that part; shown as a percentage.</summary>
    public float defense;

    /// <summary>Movement-speed bonus added to the wearer's speed.</summary>
    public float speed;

    internal void Validate(ContentChecker check, string path)
    {
        ValidateItem(check, path);
        check.Text(model, $"{path}.model");
        check.Defined(type, $"{path}.type");
        check.Finite(defense, $"{path}.defense");
        check.Finite(speed, $"{path}.speed");
    }

    public override string GetDescription() => string.Format(CultureInfo.InvariantCulture,
        "{0:0.0}%\n{1:0.0}", defense * 100f, speed);
}
