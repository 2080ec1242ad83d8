/*
 * Holds one lower and one upper limit per body part for the damage multiplier and checks, while
 * the catalogue loads, that each pair forms a usable range.
 */
using System.Numerics;

namespace Brickfire.Game.Catalogue;

/// <summary>Clamp range of the damage multiplier per body part (x = minimum, y = maximum).</summary>
public sealed class CapDamage
{
    public Vector2 capHeadDamageMul;
    public Vector2 capTorsoDamageMul;
    public Vector2 capArmDamageMul;
    public Vector2 capLegDamageMul;

    internal void Validate(ContentChecker check, string path)
    {
        ValidateRange(check, capHeadDamageMul, $"{path}.capHeadDamageMul");
        ValidateRange(check, capTorsoDamageMul, $"{path}.capTorsoDamageMul");
        ValidateRange(check, capArmDamageMul, $"{path}.capArmDamageMul");
        ValidateRange(check, capLegDamageMul, $"{path}.capLegDamageMul");
    }

    private static void ValidateRange(ContentChecker check, Vector2 range, string field)
    {
        // With the minimum at least 0 and the maximum no lower, both ends are non-negative. Equal
        // ends pass: (1, 1) pins the multiplier.
        check.NotNegative(range.X, field);
        check.Require(range.Y >= range.X, field, "the maximum must not be below the minimum");
    }
}
