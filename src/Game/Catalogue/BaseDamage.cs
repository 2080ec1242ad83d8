namespace Brickfire.Game.Catalogue;

/// <summary>Damage multiplier of a hit on each body part before penetration and defence.</summary>
public sealed class BaseDamage
{
    public float baseHeadDamageMul;
    public float baseTorsoDamageMul;
    public float baseArmDamageMul;
    public float baseLegDamageMul;

    internal void Validate(ContentChecker check, string path)
    {
        check.NotNegative(baseHeadDamageMul, $"{path}.baseHeadDamageMul");
        check.NotNegative(baseTorsoDamageMul, $"{path}.baseTorsoDamageMul");
        check.NotNegative(baseArmDamageMul, $"{path}.baseArmDamageMul");
        check.NotNegative(baseLegDamageMul, $"{path}.baseLegDamageMul");
    }
}
